/*
 * Builds the nested parts into one list and scales it about the group's origin, so that ModelPart
 * turns, moves, shades and repeats them as a single shape.
 */
namespace Kestrova.Engine.Graphics.Models;

/// <summary>Parts that are placed and repeated as one.</summary>
internal sealed class Group : ModelPart
{
    [Editable] private ModelPart[] _parts = [];

    /// <summary>
    /// A model used deep inside nested groups is found too.
    /// </summary>
    public override bool Uses(Model model) => Array.Exists(_parts, part => part.Uses(model));

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_parts.Length > 0 && !_parts.Contains(null), "a group needs parts, and none of them may be blank");
    }

    protected override List<Corner> BuildOne(Func<Color, Color> paint) =>
        Append([], Build(_parts, paint), Matrix4x4.CreateScale(Size));
}
