namespace Kestrova.Engine.Graphics.Models;

/// <summary>A thin fan of triangles from its first point, for leaves, petals and cloth.</summary>
internal sealed class Sheet : Shape
{
    [Editable] private Vector3[] _points = [];
    [Editable] private bool _oneSided;

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_points.Length >= 3, "a sheet needs at least 3 points");
    }

    protected override void AddFaces(Surface surface)
    {
        for (var i = 2; i < _points.Length; i++)
        {
            surface.AddFace(Color, _points[0], _points[i - 1], _points[i]);
            if (!_oneSided)
            {
                surface.AddFace(Color, _points[0], _points[i], _points[i - 1]);
            }
        }
    }
}
