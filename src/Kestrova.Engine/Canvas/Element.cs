namespace Kestrova.Engine.Canvas;

/// <summary>A named part of an <see cref="ElementDocument"/>, placed by lengths in panel units.</summary>
public class Element : CanvasGroup
{
    /// <summary>The opacity that each style class gives the element.</summary>
    [Editable] private Dictionary<string, float> _classOpacities = [];

    [Editable] public bool IsVisible { get; set; } = true;

    private readonly HashSet<string> _classes = [];

    /// <summary>The pivot's distance from its anchor, to the right.</summary>
    public float Left { get; set => Move(ref field, value); }

    /// <summary>The pivot's distance from its anchor, upwards.</summary>
    public float Bottom { get; set => Move(ref field, value); }

    public float MarginLeft { get; set => Move(ref field, value); }

    public float MarginTop { get; set => Move(ref field, value); }

    /// <summary>What the element covers, in panel units from the bottom left.</summary>
    public Rect Bounds => Require<CanvasRect>().ScreenRect.Transformed(Matrix3x2.CreateScale(1 / PanelScale));

    internal override float Opacity
    {
        get
        {
            var opacity = IsVisible ? Alpha : 0;
            foreach (var name in _classes)
            {
                opacity *= _classOpacities.GetValueOrDefault(name, 1);
            }

            return opacity;
        }
    }

    private protected float PanelScale => FindInParents<CanvasRoot>()?.ScaleFactor ?? 1;

    /// <summary>The first element below this one whose object has the name, or null.</summary>
    public Element? Query(string name) => FindAllInChildren<Element>(includeInactive: true)
        .Find(element => element != this && element.SceneObject.Name == name);

    public bool HasClass(string name) => _classes.Contains(name);

    public void SetClass(string name, bool enabled) => _ = enabled ? _classes.Add(name) : _classes.Remove(name);

    private void Move(ref float length, float value)
    {
        length = value;
        Require<CanvasRect>().AnchoredPosition = new Vector2(Left + MarginLeft, Bottom - MarginTop);
    }
}
