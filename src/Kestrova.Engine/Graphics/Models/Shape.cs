namespace Kestrova.Engine.Graphics.Models;

/// <summary>A part with a surface of its own.</summary>
internal abstract class Shape : ModelPart
{
    [Editable] private bool _flat;
    [Editable] private float _crease = 75;
    [Editable] private float _rough;

    [Editable] protected Color Color { get; private set; } = Color.White;

    /// <summary>Adds the shape's faces as they are at size 1.</summary>
    protected abstract void AddFaces(Surface surface);

    protected sealed override List<Corner> BuildOne(Func<Color, Color> paint)
    {
        var surface = new Surface(point => Roughen(point * Size), paint);
        AddFaces(surface);
        return surface.ToTriangles(_flat ? 0 : _crease);
    }

    /// <summary>It depends on the point alone, so faces that meet there stay joined.</summary>
    private static Vector3 NoiseAt(Vector3 point) =>
        Vector3.Sin(new Vector3(127, 311, 743) * Vector3.Dot(point, new Vector3(1.3f, 2.9f, 4.7f)));

    private Vector3 Roughen(Vector3 point) => _rough == 0 ? point : point + (_rough * NoiseAt(point));
}
