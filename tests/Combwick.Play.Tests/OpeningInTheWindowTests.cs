using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

/// <summary>Plays the real program with the mouse. A game without a window says where things are.</summary>
public sealed class OpeningInTheWindowTests : IDisposable
{
    /// <summary>Any two digits take at least this much more ink than a zero.</summary>
    private const float TwoDigits = 1.3f;

    private static readonly Color Ink = new(0.29f, 0.18f, 0.08f);
    private static readonly Vector2 Grip = new(300, 300);

    private readonly VirtualDisplay _display = new();
    private readonly Rect _playButton;
    private readonly Rect _pollenCounter;
    private readonly Vector2 _flower;

    public OpeningInTheWindowTests()
    {
        using var game = TestGame.Start();
        _playButton = game.Get<CanvasRect>("StartScreen/Play").ScreenRect;
        game.PressPlay();
        var pollen = game.Wallet.GetConfig(CurrencyType.SuperflowerPollen).Icon;
        var icon = game["Counters"].FindAllInChildren<Image>().Single(image => image.Sprite == pollen);
        _pollenCounter = icon.SceneObject.Parent!.FindChild("Amount")!.Require<CanvasRect>().ScreenRect;
        _flower = game["NearSuperflower"].Transform.Position.XZ();
    }

    private string SavePath => Path.Combine(_display.DataDirectory, "savedata");

    public void Dispose() => _display.Dispose();

    [Fact]
    public void Pollen_gathered_with_the_mouse_is_still_there_at_the_next_start()
    {
        var window = _display.Open("Combwick");
        var zero = Digits(Play(window));

        window.Program.WaitUntil(() => StepTowardsTheFlower(window));
        window.WaitToSee(seen => Digits(seen) > zero * TwoDigits);
        Assert.Equal(0, window.Close());
        Assert.True(int.Parse(ReadSave().Profile.CurrencyBalance["SuperflowerPollen"]) >= 10);

        window = _display.Open("Combwick");
        Assert.True(Digits(Play(window)) > zero * TwoDigits);
        Assert.Equal(0, window.Close());
        Assert.All(window.Program.Errors, line => Assert.StartsWith("Warning: ", line));
    }

    private static int Count(Screenshot picture, Color color, Rect area) => (
        from x in Enumerable.Range((int)area.X, (int)area.Size.X)
        from y in Enumerable.Range((int)area.Y, (int)area.Size.Y)
        where x < picture.Size.X && y < picture.Size.Y && picture.Shows(color, x, y)
        select x).Count();

    /// <summary>How much ink the pollen counter's number takes.</summary>
    private int Digits(Screenshot picture) => Count(picture, Ink, _pollenCounter);

    /// <summary>Presses Play until the counters are up and the start screen has faded from over them.</summary>
    private Screenshot Play(ProgramWindow window)
    {
        window.WaitToSee(seen =>
        {
            window.Click(_playButton.Center);
            return Count(seen, Cream, _pollenCounter) > 100 && Digits(seen) > 0;
        });
        var last = -1;
        return window.WaitToSee(seen => last == (last = Digits(seen)));
    }

    /// <summary>A slow machine walks less far in the same time, so each step starts from where the save says.</summary>
    private bool StepTowardsTheFlower(ProgramWindow window)
    {
        File.Delete(SavePath);
        window.Minimize();
        window.Program.WaitUntil(() => File.Exists(SavePath));
        window.Restore();
        window.WaitToSee(seen => Digits(seen) > 0);

        var places = ReadSave().Characters.Values.Select(character => character.TransformState!.Value.Position);
        var way = places.Select(place => _flower - ((Vector3)place).XZ()).MinBy(way => way.Length());
        if (way.Length() < 1.6f)
        {
            return true;
        }

        window.Drag(Grip, Grip + (way.Normalized() * 30));
        Thread.Sleep(TimeSpan.FromSeconds(0.4));
        window.Release();
        return false;
    }

    private GameStateData ReadSave() => SaveJson.Deserialize<GameStateData>(File.ReadAllText(SavePath))!;
}
