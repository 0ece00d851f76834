namespace Kestrova.Desktop;

/// <summary>The computer lacks something that the game needs. The message is one sentence for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);
