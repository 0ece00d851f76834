/*
 * Loads small YAML texts and checks the objects they make, or the message and place of the fault
 * that stops the load. Two tests share the Lamps text, which uses one template twice in a scene,
 * and look at how references resolve on loading and on copying. The others feed in faulty lines,
 * tabs and bytes. Lamp and Fitting exist to be filled from content: the loader sets their Editable
 * properties and runs CheckContent, and the event calls Remember.
 */
namespace Kestrova.Engine.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// Desk overrides values of the template while Hall takes it unchanged, so comparing the two
    /// shows that an override stays with its own use. References are written in three ways: as a
    /// path, as a bare name and as the name of a template.
    /// </summary>
    private const string Lamps = """
        Palette Colors: { colors: { honey: "#FF8000" } }
        StringTable Texts: { texts: { hello: "Hello {0}" } }
        Material Brass: { tint: honey * 0.5 40% }

        Lamp:
          components:
            Lamp:
              watts: 40
              bulb: Shade/Bulb
              finish: Brass
              label: hello
              fittings: [{ socket: Bulb, depth: [1, 2, 3] }]
              onLit: [Shade:SceneObject.SetActive = false, .:Lamp.Remember]
          children:
            Shade: { children: { Bulb: { at: [0, 1, 0] } } }

        Scene Room:
          children:
            Desk:
              template: Lamp
              at: [2, 0, 0]
              components:
                Lamp: { watts: 60, neighbour: Hall, spare: Lamp }
              children:
                Shade/Bulb: { scale: 2 }
            Corner: { children: { Hall: Lamp } }
        """;

    [Fact]
    public void A_scene_overrides_a_template_and_each_use_refers_into_itself()
    {
        using var test = TestEngine.Start(Lamps);
        var (desk, hall) = (test.Get<Lamp>("Desk"), test.Get<Lamp>("Hall"));

        Assert.Equal((60, 40), (desk.Watts, hall.Watts));
        // The desk stands at x 2 and the bulb 1 above its shade, so the reference must lead to the
        // desk's own bulb and not to the template's.
        Assert.Equal(new Vector3(2, 1, 0), desk.Bulb.Position);
        Assert.Equal((2, 1), (desk.Bulb.LocalScale.X, hall.Bulb.LocalScale.X));
        Assert.Same(test["Hall/Shade/Bulb"], hall.Fittings[0].Socket);
        Assert.Same(hall, desk.Neighbour);
        // Spare names the template itself, which belongs to no scene, whereas Hall is found as an
        // object in the scene.
        Assert.Null(desk.Spare!.SceneObject.Scene);
        Assert.Equal("Hello bee", desk.Label.Format("bee"));
        // The honey colour is FF8000; half of its green 128 is 64, and 40% becomes the alpha.
        Assert.Equal(new Color(0.5f, 64 / 255f, 0, 0.4f), desk.Finish!.Tint);
    }

    [Fact]
    public void An_instance_refers_into_its_own_tree_and_shares_what_lies_outside()
    {
        using var test = TestEngine.Start(Lamps);
        var desk = test.Get<Lamp>("Desk");

        var copy = desk.Instantiate();
        // The event has two listeners: one passes the fixed value false to the shade, the other
        // hands on the 7. Both must act on the copy's own parts and leave the desk as it was,
        // which the last two checks compare.
        copy.OnLit.Invoke(7);

        Assert.Same(copy.SceneObject.FindChild("Shade/Bulb"), copy.Fittings[0].Socket);
        Assert.Same(test["Desk/Shade/Bulb"], desk.Fittings[0].Socket);
        // Hall and the material lie outside the copied tree, so the copy keeps pointing at the
        // same ones.
        Assert.Same(desk.Neighbour, copy.Neighbour);
        Assert.Same(desk.Finish, copy.Finish);
        Assert.Equal((7, false), (copy.Remembered, copy.Bulb.SceneObject.IsActiveInHierarchy));
        Assert.Equal((0, true), (desk.Remembered, desk.Bulb.SceneObject.IsActiveInHierarchy));
    }

    [Theory]
    [InlineData("components: { Lantern: {} }", "there is no component type 'Lantern'")]
    [InlineData("components: { Lamp: { volts: 1 } }", "Lamp has no field 'volts'")]
    [InlineData("components: { Lamp: { watts: many } }", "'many' is not a whole number")]
    [InlineData("components: { Lamp: { watts: -1 } }", "a lamp cannot give power back")]
    [InlineData("components: { Lamp: { bulb: Shade } }", "there is no object or template 'Shade'")]
    [InlineData("components: { Lamp: { finish: Tin } }", "there is no Material 'Tin'")]
    [InlineData("components: { Lamp: { label: bye } }", "there is no string 'bye'")]
    [InlineData("components: { Lamp: { onLit: .:Lamp.Burst } }", "Lamp has no public 'Burst' that fits this event")]
    [InlineData("at: [1, 2]", "expected a list of 3 numbers")]
    [InlineData("layer: Attic", "there is no layer 'Attic'")]
    [InlineData("colour: red", "an object has no 'colour'")]
    [InlineData("children: { Inner: Broken }", "the template 'Broken' contains itself")]
    [InlineData("at: [1, 2, 3]]", "")]
    [InlineData("tag: b", "")]
    public void A_mistake_stops_the_load_with_its_file_and_line(string line, string message)
    {
        var fault = Assert.Throws<ContentException>(() => TestEngine.Start($"Broken:\n  tag: a\n  {line}\n"));

        Assert.StartsWith($"inline.yaml:3: {message}", fault.Message);
    }

    [Theory]
    [InlineData("A:\n  b: 1\n\tc: 2\n", "3: a tab indents this line; indent with spaces")]
    [InlineData("A: 1\nB:\n\t- x\n", "3: a tab indents this line; indent with spaces")]
    [InlineData("A:\n  b: 1\n  c:\n\t  d: 1\n", "4: a tab indents this line; indent with spaces")]
    [InlineData("A:\n  b: |\n    x y\n    x\ty\n  c: 1\n", "4: a tab stands at column 6; use spaces")]
    [InlineData("A: { b: 1,\tc: 2 }\n", "1: a tab stands at column 11; use spaces")]
    [InlineData("A:\n  b: 'x\ty'\n  c: x\ty\n", "3: a tab stands at column 7; use spaces")]
    public void A_tab_is_blamed_on_its_own_line_and_allowed_only_in_quotes_and_comments(string text, string message)
    {
        var fault = Assert.Throws<ContentException>(() => ContentFiles.FromText(text));
        // Here tabs stand only inside quotes and after a comment mark, so this text must load; an
        // exception would fail the test.
        ContentFiles.FromText("A:\n  b: \"x\ty\" # a\tb\n  c: 'p\tq'\n");

        Assert.Equal($"inline.yaml:{message}", fault.Message);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_blamed_on_their_own_line_and_a_byte_order_mark_is_no_fault()
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllBytes(
            Path.Combine(folder.FullName, "menu.yaml"), [0xEF, 0xBB, 0xBF, .. "Drink: { tag: tea }\n"u8]);
        // In UTF-8, 0xE9 has to be followed by continuation bytes, but a colon comes next. The
        // properly encoded letter later on the same line is no fault.
        File.WriteAllBytes(
            Path.Combine(folder.FullName, "strings.yaml"),
            [.. "StringTable Texts:\n  texts:\n    caf"u8, 0xE9, .. ": Caf\u00e9\n"u8]);

        var fault = Assert.Throws<ContentException>(() => ContentFiles.FromFolder(folder.FullName));
        // The faulty file has to go before the second load, which should meet only the file with
        // the byte order mark.
        File.Delete(Path.Combine(folder.FullName, "strings.yaml"));
        var menu = ContentFiles.FromFolder(folder.FullName);
        // The engine is built after the folder is gone, so loading must have read the text
        // already.
        folder.Delete(recursive: true);

        Assert.Equal($"{folder.Name}/strings.yaml:3: the text is not UTF-8", fault.Message);
        using var engine = new GameEngine(new EngineOptions { Content = menu, DataDirectory = "", Seed = 1 });
        // Finding the template by its name shows that the byte order mark did not become part of
        // the first key.
        Assert.Equal("tea", engine.Content.Template("Drink").Tag);
    }

    /// <summary>
    /// Content refers to this type by its name and to its properties in lower camel case, so
    /// renaming either breaks the texts above. Setters may be private, and OnLit has none because
    /// its listeners are added to the existing event.
    /// </summary>
    private sealed class Lamp : SceneComponent, IContentCheck
    {
        [Editable] public int Watts { get; private set; }

        [Editable] public Transform Bulb { get; private set; } = null!;

        [Editable] public Material? Finish { get; private set; }

        [Editable] public LocalizedString Label { get; private set; }

        [Editable] public List<Fitting> Fittings { get; private set; } = [];

        [Editable] public Lamp? Neighbour { get; private set; }

        [Editable] public Lamp? Spare { get; private set; }

        [Editable] public BindableEvent<int> OnLit { get; } = new();

        public int Remembered { get; private set; }

        /// <summary>
        /// It must stay public and take an int to fit the event that content binds it to.
        /// </summary>
        public void Remember(int value) => Remembered = value;

        /// <summary>
        /// The text of this exception reaches the reader of the content fault, with file and line
        /// put in front, as the case with -1 watts expects.
        /// </summary>
        public void CheckContent()
        {
            if (Watts < 0)
            {
                throw new InvalidOperationException("a lamp cannot give power back");
            }
        }
    }

    /// <summary>
    /// A plain object inside a list, not a component; its reference still has to be redirected when
    /// the lamp that holds it is copied.
    /// </summary>
    private sealed class Fitting
    {
        [Editable] public SceneObject? Socket { get; private set; }

        [Editable] public Vector3 Depth { get; private set; }
    }
}
