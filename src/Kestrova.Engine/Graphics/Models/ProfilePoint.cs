namespace Kestrova.Engine.Graphics.Models;

/// <summary>A point of a turned outline. Content writes [radius, y], and a colour if a new band starts here.</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, Color? Color = null) : IContentValue<ProfilePoint>
{
    public static ProfilePoint Read(ContentNode node, ContentReader reader) => node.Items switch
    {
        [var radius, var y] => new(reader.Read<float>(radius), reader.Read<float>(y)),
        [var radius, var y, var color] =>
            new(reader.Read<float>(radius), reader.Read<float>(y), reader.Read<Color>(color)),
        _ => throw node.Fault("expected [radius, y] or [radius, y, colour]"),
    };
}
