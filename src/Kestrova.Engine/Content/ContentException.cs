namespace Kestrova.Engine.Content;

/// <summary>Content is faulty. The message reads "file:line: what is wrong".</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
