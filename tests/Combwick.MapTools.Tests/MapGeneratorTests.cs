/*
 * Checks how the map's tiles are placed, textured, saved and coloured, on the generator, tiles and
 * material of the Workshop scene. The tests call the generator and the tiles directly, and step a
 * frame only where a changed switch has to reach the engine. Messages in the test console are part
 * of what is checked, so their wording and order matter.
 */
namespace Combwick.MapTools.Tests;

public sealed class MapGeneratorTests : IDisposable
{
    private readonly Workshop _test = new();
    private readonly MapGenerator _generator;

    public MapGeneratorTests() => _generator = _test.Get<MapGenerator>();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(2, false, 1.5f, 0, 3)]
    [InlineData(3, false, 2.25f, 0, 3.5f)]
    [InlineData(-1, true, -0.75f, 0.3f, 3.5f)]
    public void Odd_columns_are_shifted_and_heights_come_from_the_stored_positions(
        int column, bool stored, float x, float y, float z)
    {
        _generator.readHeightFromSaveFile = stored;

        // Each column adds 0.75 to x and an odd one 0.5 to z, so column 3 in row 3 lies at 2.25
        // and 3.5. Column -1 has to count as odd too, though its remainder by 2 is -1 in C#.
        Assert.Equal(new Vector3(x, y, z), _generator.CalculateHexagonPosition(column, 3, Vector3.One, index: 8));
        Assert.Equal("8", _test.Console[^1].Message);
    }

    [Fact]
    public void A_tile_gets_its_own_mesh_with_every_six_vertices_round_its_atlas_cell()
    {
        var (tile, original) = (_test["Hexagon"], _test.Asset<Mesh>("Tile"));
        // Loading the scene may have logged already, so only the lines after this count are looked
        // at.
        var logged = _test.Console.Count;

        _generator.SetUVs(tile, original, x: 1, y: 2, width: 10, height: 10);

        var lines = _test.Console.Skip(logged).Select(entry => entry.Message).ToArray();
        Assert.StartsWith("Hex Width is :0.133", lines[0]);
        Assert.Equal("Index X :  1Index Y : 2", lines[1]);
        Assert.Equal([new string('-', 51), "(0.1995, 0.3478)", new string('-', 51)], [lines[3], lines[4], lines[10]]);
        var coordinates = tile.Require<MeshFilter>().Mesh!.Data.TextureCoordinates;
        // The corners lie round the middle (0.16625, 0.2987), half the width of 0.133 to either
        // side or a quarter of it: 0.16625 + 0.0665 = 0.23275, and 0.16625 + 0.03325 = 0.1995.
        Vector2[] expected =
        [
            new(0.1995f, 0.3478f), new(0.23275f, 0.2987f), new(0.1995f, 0.2496f),
            new(0.133f, 0.2496f), new(0.09975f, 0.2987f), new(0.133f, 0.3478f),
        ];
        Assert.Equal(expected, coordinates[..6], (a, b) => Vector2.Distance(a, b) < 1e-4f);
        Assert.Equal(coordinates[..6], coordinates[12..]);
        // The coordinates go to the tile's own mesh; in the shared asset they would change every
        // tile that uses it.
        Assert.Empty(original.Data.TextureCoordinates);
    }

    [Fact]
    public void Saving_stores_the_tiles_that_exist_and_deleting_removes_them_all()
    {
        // The list is fetched once and read after both saves, so saving has to refill this same
        // list.
        var stored = _generator.hexagonPositionConfig.hexagonPositions;
        _generator.Transform.Children[0].SceneObject.DestroyNow();
        // The generator collects its tiles anew, so that the destroyed one is not among those it
        // saves.
        _generator.GetHexagons();

        _generator.SaveHexagonPositions();
        Assert.Equal(_generator.Transform.Children.Select(tile => tile.Position), stored);
        Assert.Equal(24, stored.Count);

        _generator.DeleteMap();
        _generator.SaveHexagonPositions();
        Assert.Empty(_test.All<HexagonScript>());
        Assert.Empty(stored);
    }

    [Fact]
    public void A_tile_without_a_mesh_says_so_and_keeps_its_vertices()
    {
        var tile = _test.Get<HexagonScript>();
        tile.Require<MeshFilter>().Mesh = null;

        tile.UpdateVertices();
        // The first tile has a filter without a mesh, this one has no filter at all, and each gets
        // its own message.
        _test.Scene.CreateObject("Bare").Add<HexagonScript>().UpdateVertices();

        Assert.Equal(["Mesh not found on MeshFilter.", "MeshFilter component not found."], _test.TakeErrors());
        Assert.Equal(18, tile.vertices.Length);
    }

    [Fact]
    public void The_tiles_material_gets_the_colours_and_the_keyword_follows_its_switch()
    {
        var (visuals, material) = (_test.Get<VisualManager>(), _test.Asset<Material>("Map"));
        Assert.Equal(0.6f, material.FindFloat("_Map_Height"));
        Assert.Equal(
            [visuals.grassColor, visuals.groundColor, visuals.detailColor],
            new[] { "_Grass_Color", "_Ground_Color", "_Detail_Color" }.Select(name => material.FindColor(name)!.Value));
        Assert.Equal(["_ENABLE_DETAIL_MAP"], _test.Engine.Stage.Keywords);

        visuals.enableDetailMap = false;
        // The keyword is read after a frame has run with the switch off.
        _test.Step();

        Assert.Empty(_test.Engine.Stage.Keywords);
    }
}
