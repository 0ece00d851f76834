namespace Kestrova.Core;

/// <summary>
/// A save that cannot be used as it is: it cannot be read or written, or it holds what the game refuses. Its message is
/// one sentence for the player that says which record is wrong and why; the developer's own error rides along as the
/// inner exception, for the log.
/// </summary>
public sealed class SaveFault(string sentence, Exception? cause = null) : IOException(sentence, cause);
