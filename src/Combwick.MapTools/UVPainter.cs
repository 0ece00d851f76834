using static System.FormattableString;

namespace Combwick.MapTools;

/// <summary>Stamps a brush into a texture where the mouse points, while its left button is held.</summary>
public sealed class UVPainter : SceneComponent
{
    [Editable] public LayerMask layerToPaint;
    [Editable] public PixelTexture textureToPaint = null!;
    [Editable] public Camera? raycastCamera;

    /// <summary>Its red is the stamp's opacity, read from the bottom left corner on.</summary>
    [Editable] public PixelTexture brushTexture = null!;

    [Editable] public Color paintColor = new(1, 0, 0);

    /// <summary>The stamp's width, as a share of the brush texture's.</summary>
    [Editable] public float brushSize = 0.1f;

    public RayHit hit;

    protected override void OnCreate() => raycastCamera = Engine.Stage.MainCamera;

    protected override void OnFrame()
    {
        if (Engine.Desk.IsHeld(Key.LeftMouseButton)
            && raycastCamera?.RayThrough(Engine.Desk.MousePosition) is { } ray
            && Engine.Physics.CastRay(ray, layerToPaint) is { } found)
        {
            hit = found;
            Paint(hit.TextureCoordinate);
        }
    }

    private static ref Color PixelNearest(PixelTexture texture, int x, int y) =>
        ref texture[Math.Clamp(x, 0, texture.Width - 1), Math.Clamp(y, 0, texture.Height - 1)];

    private void Paint(Vector2 coordinate)
    {
        Engine.Console.Info(Invariant($"({coordinate.X:F2}, {coordinate.Y:F2})"), this);
        var at = coordinate * new Vector2(textureToPaint.Width, textureToPaint.Height);
        var half = (int)MathF.Round(brushSize * brushTexture.Width) / 2;
        for (var i = -half; i < half; i++)
        {
            for (var j = -half; j < half; j++)
            {
                var opacity = PixelNearest(brushTexture, i + half, j + half).R;
                PixelNearest(textureToPaint, i + (int)at.X, j + (int)at.Y) = paintColor with { A = opacity };
            }
        }

        Engine.Console.Info(
            Invariant($"UV Coordinates :({at.X:F2}, {at.Y:F2}) UV Coordinates * Texture : {at.X} {at.Y} "), this);
        textureToPaint.Apply();
    }
}
