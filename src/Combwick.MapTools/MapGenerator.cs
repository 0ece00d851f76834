/*
 * Turns the pixel coordinates of a map image into tile positions and texture coordinates, and
 * keeps a list of tiles. TileLayout asks for each tile's position and, when generating for
 * painting, calls SetUVs, which also lists the tile. SaveHexagonPositions stores the positions in
 * list order, and CalculateHexagonPosition can read their heights back by index, so both must
 * follow the same order. GetHexagons replaces the list with the tiles found in the scenes.
 */
using static System.FormattableString;

namespace Combwick.MapTools;

/// <summary>The rules that place flat-topped hexagon tiles and give each its cell of a texture atlas.</summary>
public sealed class MapGenerator : SceneComponent, IContentCheck
{
    private const float HeightOverWidth = 0.866f;
    private const int CornerCount = 6;

    private static readonly string Rule = new('-', 51);

    [Editable] public bool generateForPainting;

    /// <summary>The map image: each white, red or green pixel stands for a tile.</summary>
    [Editable] public PixelTexture? texture;

    [Editable] public SceneObject? HexagonTemplate;
    [Editable] public float WidthMultiplier = 1.33f;
    [Editable] public float HeightMultiplier = 1.134f;
    [Editable] public bool readHeightFromSaveFile;
    [Editable] public HexagonPositionConfig hexagonPositionConfig = null!;
    [Editable] public string whitePixelName = "Hexagon";
    [Editable] public string redPixelName = "Unlockable Hexagon";
    [Editable] public string greenPixelName = "Unlockable Garden Hexagon";

    private List<HexagonScript> _hexagonList = [];

    public void CheckContent() => Require<VisualManager>();

    /// <summary>Odd columns are shifted by half a row.</summary>
    /// <param name="index">The tile's place among the stored positions.</param>
    public Vector3 CalculateHexagonPosition(int x, int y, Vector3 size, int index)
    {
        Log($"{index}");
        // Columns stand three quarters of a width apart, as slanted sides interlock. A size of 2
        // by 1.732 puts x = 3, y = 1 at X 4.5 and Z 1.732 + 0.866 = 2.598.
        return new Vector3(
            0.75f * size.X * x,
            readHeightFromSaveFile ? hexagonPositionConfig.hexagonPositions[index].Y : 0,
            (size.Z * y) + (int.IsOddInteger(x) ? 0.5f * size.Z : 0));
    }

    /// <summary>Gives a tile its own copy of a mesh, every six vertices laid round its atlas cell.</summary>
    public void SetUVs(SceneObject tile, Mesh mesh, int x, int y, int width, int height)
    {
        var filter = tile.FindInChildren<MeshFilter>()
            ?? throw new InvalidOperationException($"'{tile}' has no {nameof(MeshFilter)}.");
        var corners = AtlasCorners(x, y, width, height);
        var coordinates = new Vector2[mesh.Data.Positions.Length];
        foreach (var group in Enumerable.Range(0, coordinates.Length).Chunk(CornerCount))
        {
            Log($"{Rule}");
            foreach (var vertex in group)
            {
                // Vertex 8 takes corner 2, as vertex 2 does, so all rings share one outline. The
                // mesh must list its vertices in sixes, in the order of AtlasCorners.
                coordinates[vertex] = corners[vertex % CornerCount];
                Log($"({coordinates[vertex].X:F4}, {coordinates[vertex].Y:F4})");
            }

            Log($"{Rule}");
        }

        filter.Mesh = Mesh.From(mesh.Data with { TextureCoordinates = coordinates });
        if (tile.FindInChildren<HexagonScript>() is { } hexagon)
        {
            _hexagonList.Add(hexagon);
        }
    }

    public void DeleteMap()
    {
        // Relies on each child leaving the list at once; a delayed removal would keep this loop
        // running.
        while (Transform.Children is [.., var last])
        {
            last.SceneObject.DestroyNow();
        }

        _hexagonList.RemoveAll(hexagon => hexagon.IsDestroyed);
    }

    public void SaveHexagonPositions()
    {
        hexagonPositionConfig.ClearList();
        _hexagonList.ForEach(hexagon => hexagonPositionConfig.AddPosition(hexagon.Transform.Position));
    }

    public void GetHexagons() => _hexagonList = HexagonScript.AllIn(Engine.Scenes);

    /// <summary>The corners of a cell of the atlas, clockwise from its upper right.</summary>
    private Vector2[] AtlasCorners(int x, int y, float width, float height)
    {
        // The sizes arrive as floats, so these divisions keep their fractions.
        var w = 1 / width * WidthMultiplier;
        var h = 1 / height * HeightOverWidth * HeightMultiplier;
        Log($"Hex Width is :{w} Hex Height is : {h}");

        // Comes to w * (0.25 + 0.75 * x), the same three-quarter step as the tiles: column 2
        // starts at 1.75 * w. This is the left end of the cell's flat edges.
        var u = (0.25f * w) + ((x / width * WidthMultiplier) - (w * x * 0.25f));
        // With k as HeightMultiplier / height, h is 0.866 * k and each row adds about 0.884 * k,
        // slightly more than a cell's height.
        var v = (y / height * HeightMultiplier) - ((h - (h * HeightOverWidth)) * y);
        v += int.IsOddInteger(x) ? 0.5f * h : 0;
        Log($"Index X :  {x}Index Y : {y}");
        Log($"U = {u}V = {v}");

        return
        [
            new(u + (0.5f * w), v + h),
            new(u + (0.75f * w), v + (0.5f * h)),
            new(u + (0.5f * w), v),
            new(u, v),
            new(u - (0.25f * w), v + (0.5f * h)),
            new(u, v + h),
        ];
    }

    private void Log(FormattableString message) => Engine.Console.Info(Invariant(message), this);
}
