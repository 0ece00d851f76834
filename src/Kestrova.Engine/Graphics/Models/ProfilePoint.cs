namespace Kestrova.Engine.Graphics.Models;

/// <summary>A point of a turned outline. Content writes [radius, y], and a colour if a new band starts here.</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, Color? Color = null) : IContentValue<ProfilePoint>
{
    public static ProfilePoint Read(ContentNode node, ContentReader reader) => node.Items is { Count: 2 or 3 } items
        ? new(reader.Read<float>(items[0]), reader.Read<float>(items[1]), items is [_, _, var color] ? reader.Read<Color>(color) : null)
        : throw node.Fault("expected [radius, y] or [radius, y, colour]");
}
