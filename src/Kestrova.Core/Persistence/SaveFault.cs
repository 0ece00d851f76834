namespace Kestrova.Core;

/// <summary>
/// The save's place cannot be read or written as it is: told to the player in one sentence, while the system's own
/// error rides along for the log.
/// </summary>
public sealed class SaveFault(string sentence, Exception? cause = null) : IOException(sentence, cause);
