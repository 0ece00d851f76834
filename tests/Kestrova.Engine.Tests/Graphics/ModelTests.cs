/*
 * Builds meshes from model text and checks their volume, normals, placement, colours and error
 * messages. Every test goes through Build, which appends a model called Thing with a single part
 * to the Shared text, loads it in a TestEngine and returns the mesh.
 */
namespace Kestrova.Engine.Tests;

public sealed class ModelTests
{
    private const string Shared = """
        Palette Colors: { colors: { leaf: "#20A050", amber: "#C08020", red: "#FF0000" } }
        Model Cube: [box: {}]
        Model Shrub:
          - box: { color: leaf * 0.5, top: leaf }
          - box: { color: red, at: [0, 3, 0] }

        """;

    /// <summary>
    /// The volumes follow from plain geometry. A box of size 2 rounded fully becomes an octahedron
    /// of 4/3 with 8 faces, and four sides on a radius of 1 make a square of area 2. The two
    /// extrusions are the same L of area 3, wound in opposite directions, with 12 side and 8 cap
    /// triangles. A ring of 3 in a row of 2 makes 6 boxes of 12 triangles.
    /// </summary>
    [Theory]
    [InlineData("box: { size: [1, 2, 3] }", 6, 12)]
    [InlineData("box: { size: 2, round: 1 }", 4 / 3f, 8)]
    [InlineData("box: { size: 2, round: 0.5 }", 17 / 3f, 44)]
    [InlineData("box: { taper: 0 }", 1 / 3f, 6)]
    [InlineData("ball: { size: 2, sides: 4, steps: 2 }", 4 / 3f, 8)]
    [InlineData("cone: { size: [2, 3, 2], sides: 4 }", 2, 8)]
    [InlineData("cylinder: { size: [2, 3, 2], sides: 4 }", 6, 16)]
    [InlineData("lathe: { profile: [[1, 0], [2, 0], [2, 1], [1, 1], [1, 0]], sides: 4 }", 6, 32)]
    [InlineData("extrude: { outline: [[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]], depth: 2 }", 6, 20)]
    [InlineData("extrude: { outline: [[1, 1], [2, 1], [2, 0], [0, 0], [0, 2], [1, 2]], depth: 2 }", 6, 20)]
    [InlineData("tube: { points: [[0, 0, 0], [3, 0, 0]], radius: 1, sides: 4 }", 6, 12)]
    [InlineData("tube: { points: [[0, 0, 0], [0, 3, 0]], radius: [1, 0], sides: 4 }", 2, 6)]
    [InlineData("use: { model: Cube, at: [2, 0, 2], size: [1, 2, 1], mirror: xz }", 8, 48)]
    [InlineData("group: { parts: [box: { at: [2, 0, 0], ring: 3 }], row: 2, step: [0, 2, 0] }", 6, 72)]
    public void A_solid_encloses_its_volume_with_faces_and_normals_that_point_out(string part, float volume, int count)
    {
        var data = Build(part).Data;
        var triangles = data.Indices.Chunk(3).ToArray();

        Assert.Equal(count, triangles.Length);
        // Each face spans a tetrahedron with the origin, whose signed volume is this product over
        // 6. The sum is the enclosed volume, and a face wound the wrong way would subtract from
        // it.
        Assert.Equal(volume, triangles.Sum(face => Vector3.Dot(data.Positions[face[0]], Area(face))) / 6, 1e-3f);
        Assert.All(triangles, face => Assert.All(face, i => Assert.True(Vector3.Dot(data.Normals[i], Area(face)) > 0)));
        Assert.All(data.Normals, normal => Assert.Equal(1, normal.Length(), 1e-4f));

        // The cross product points to the side given by the winding, and its length is twice the
        // triangle's area.
        Vector3 Area(int[] face) => Vector3.Cross(
            data.Positions[face[1]] - data.Positions[face[0]], data.Positions[face[2]] - data.Positions[face[0]]);
    }

    [Fact]
    public void A_part_is_sized_then_turned_then_moved_then_repeated()
    {
        var bounds = Build("box: { size: [1, 2, 4], turn: 90, at: [3, 1, 0], spots: [[0, 10, 0, 90, 2]] }").Bounds;

        // Turning makes the box 4 wide in X and 1 deep, and moving puts it at X 1 to 5 and Y 0 to
        // 2. The spot doubles that to X 2 to 10 and Y 0 to 4, turns X into Z -10 to -2 and lifts
        // it by 10.
        Assert.Equal(0, Vector3.Distance(new Vector3(-1, 10, -10), bounds.Min), 1e-4f);
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 14, -2), bounds.Max), 1e-4f);
    }

    /// <summary>
    /// The smooth ball has 3 rings of 8 normals and 2 poles, which makes 26, while the flat one has
    /// a normal for each of its 8 by 4 faces. The cylinder has 8 around and 2 for its ends.
    /// Rounding after scaling by 50 merges normals that differ only by float error.
    /// </summary>
    [Theory]
    [InlineData("ball: { sides: 8, steps: 4 }", 26)]
    [InlineData("cylinder: { sides: 8 }", 10)]
    [InlineData("ball: { sides: 8, steps: 4, flat: true }", 32)]
    [InlineData("box: { lift: 1, mirror: y }", 1)]
    public void Smooth_faces_share_normals_and_creases_do_not(string part, int directions) =>
        Assert.Equal(directions, Build(part).Data.Normals.DistinctBy(normal => Vector3.Round(normal * 50)).Count());

    [Fact]
    public void Recolouring_carries_shades_and_gradients_along_and_leaves_other_colours()
    {
        var data = Build("use: { model: Shrub, recolor: { leaf: amber } }").Data;
        var amber = new Color(192 / 255f, 128 / 255f, 32 / 255f);

        // Pairs of height and colour, without repeats. The first box spans -0.5 to 0.5 with its
        // shade below and full amber on top, and the red box around 3 keeps its colour.
        Assert.Equal(
            [(-0.5f, amber.Brightened(0.5f)), (0.5f, amber), (2.5f, new Color(1, 0, 0)), (3.5f, new Color(1, 0, 0))],
            data.Positions.Select(position => position.Y).Zip(data.Colors).Distinct().OrderBy(pair => pair.First));
    }

    [Theory]
    [InlineData("blob: {}", "expected the name of one kind of ModelPart")]
    [InlineData("ball: { sides: 2 }", "a round part needs at least 3 sides")]
    [InlineData("box: { size: [1, 0, 1] }", "a part's size must be above 0")]
    [InlineData("lathe: { profile: [[0, 0], [1]] }", "expected [radius, y]")]
    [InlineData("extrude: { outline: [[0, 0], [2, 2], [2, 0], [0, 2]] }", "an outline cannot cross itself")]
    [InlineData("use: { model: Nothing }", "there is no Model 'Nothing'")]
    [InlineData("group: { parts: [use: { model: Thing }] }", "the model 'Thing' uses itself")]
    public void A_faulty_part_stops_the_load_at_its_line(string part, string message) =>
        Assert.Contains($":7: {message}", Assert.Throws<ContentException>(() => Build(part)).Message);

    /// <summary>
    /// The engine is disposed before the mesh is examined, so the tests need its data and bounds to
    /// stay readable after that.
    /// </summary>
    private static Mesh Build(string part)
    {
        using var test = TestEngine.Start($"{Shared}Model Thing:\n  - {part}");
        return test.Asset<Mesh>("Thing");
    }
}
