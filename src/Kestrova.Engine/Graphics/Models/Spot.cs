namespace Kestrova.Engine.Graphics.Models;

/// <summary>Where a copy of a part stands. Content writes [x, y, z], then optionally a yaw and a scale.</summary>
internal readonly record struct Spot(Matrix4x4 Matrix) : IContentValue<Spot>
{
    public static Spot Read(ContentNode node, ContentReader reader)
    {
        var numbers = reader.Read<float[]>(node);
        var (yaw, scale) = numbers switch
        {
            [_, _, _] => (0, 1),
            [_, _, _, var turn] => (turn, 1),
            [_, _, _, var turn, > 0 and var size] => (turn, size),
            _ => throw node.Fault("expected [x, y, z], and at most a yaw and a scale above 0"),
        };
        return new Spot(Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))
            * Matrix4x4.CreateTranslation(new Vector3(numbers)));
    }
}
