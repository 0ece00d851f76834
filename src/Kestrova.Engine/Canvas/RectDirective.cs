/*
 * Reads the layout settings of an object's rectangle from content and writes them to its
 * CanvasRect. A plain value is treated as a map with one key, so both forms end in the same
 * setter, and an unknown key is a fault.
 */
namespace Kestrova.Engine.Canvas;

/// <summary><c>rect:</c> gives an object its rectangle: an anchor's name, a size, or a map.</summary>
internal sealed class RectDirective : ObjectDirective
{
    public override void Apply(SceneObject target, ContentNode node, ObjectBuilder builder)
    {
        var rect = ObjectBuilder.Component<CanvasRect>(target);
        if (!node.IsMap)
        {
            // Text that starts with a letter is an anchor's name; anything else, such as a list of
            // numbers, is read as a size.
            var isName = node.IsText && node.Text is [var first, ..] && char.IsLetter(first);
            SetField(rect, node.WithText(isName ? "anchor" : "size"), node, builder.Reader);
            return;
        }

        // Entries apply in order, and some build on others. An anchor also sets the pivot, so a
        // pivot of its own must follow it, and an inset reads both the anchors and the pivot, so
        // it must come after them.
        foreach (var (key, value) in node.Entries)
        {
            SetField(rect, key, value, builder.Reader);
        }
    }

    private static void SetField(CanvasRect rect, ContentNode key, ContentNode value, ContentReader reader)
    {
        switch (key.Text)
        {
            case "anchor":
                var anchor = reader.Read<Anchor>(value);
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor.Min, anchor.Max, anchor.Point);
                break;
            case "pivot": rect.Pivot = reader.Read<Anchor>(value).Point; break;
            case "at": rect.AnchoredPosition = reader.Read<Vector2>(value); break;
            case "size": rect.Size = reader.Read<Vector2>(value); break;
            case "width": rect.Size = rect.Size with { X = reader.Read<float>(value) }; break;
            case "height": rect.Size = rect.Size with { Y = reader.Read<float>(value) }; break;
            case "inset": Inset(rect, reader.Read<Insets>(value)); break;
            case "fit": rect.Fit = reader.Read<Fit>(value); break;
            case "grows": rect.Grows = reader.Read<bool>(value); break;
            case "floats": rect.Floats = reader.Read<bool>(value); break;
            default: throw key.Fault($"a rect has no '{key.Text}'");
        }
    }

    /// <summary>Keeps the edges away from the anchors: both where it stretches, otherwise the anchored one.</summary>
    private static void Inset(CanvasRect rect, Insets insets)
    {
        // Stretched with pivot 0.5 and insets of 10 left and 30 right, the position is 10 - 40 *
        // 0.5 = -10 and the size -40, which puts the edges 10 and 30 inside. Unstretched at pivot
        // 1 the position is -30, and the size stays.
        rect.AnchoredPosition = insets.Min - (insets.Total * rect.Pivot);
        rect.Size = new Vector2(
            rect.Stretches(Axis.X) ? -insets.Total.X : rect.Size.X,
            rect.Stretches(Axis.Y) ? -insets.Total.Y : rect.Size.Y);
    }
}
