namespace Kestrova.Engine.Content;

/// <summary>A value with a way of its own to be written in content.</summary>
public interface IContentValue<out TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
