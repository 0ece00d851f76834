namespace Combwick.MapTools;

/// <summary>Lays out the image of the <see cref="MapGenerator"/> beside it before anything looks for tiles.</summary>
[ExecutionOrder(-1)]
public sealed class TileLayout : SceneComponent
{
    protected override void OnCreate()
    {
        var generator = Require<MapGenerator>();
        var image = generator.texture ?? throw new InvalidOperationException("The generator has no map image.");
        var template = generator.HexagonTemplate ?? throw new InvalidOperationException("The generator has no tile.");
        var mesh = template.Require<MeshFilter>().Mesh!;
        var index = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (NameOf(image[x, y], generator) is not { } name)
                {
                    continue;
                }

                var tile = template.Instantiate(Transform);
                tile.Name = name;
                tile.Transform.Position = generator.CalculateHexagonPosition(x, y, mesh.Bounds.Size, index++);
                if (generator.generateForPainting)
                {
                    // Hexagons stick out of their grid; a spare column and row keep the last ones inside the atlas.
                    generator.SetUVs(tile, mesh, x, y, image.Width + 1, image.Height + 1);
                }
            }
        }
    }

    private static string? NameOf(Color pixel, MapGenerator generator) => pixel switch
    {
        (1, 1, 1, 1) => generator.whitePixelName,
        (1, 0, 0, 1) => generator.redPixelName,
        (0, 1, 0, 1) => generator.greenPixelName,
        _ => null,
    };
}
