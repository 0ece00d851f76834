using System.Text.Json;

namespace Kestrova.Core;

/// <summary>
/// The save's file as the provider last read or wrote it. One load parses it once, for every type that it is read as;
/// once it is known to be a save, a save need not read it again to replace it, until it changes.
/// </summary>
internal sealed class KnownFile
{
    private FileStamp _stamp;
    private JsonDocument? _document;
    private bool _isSave;

    /// <summary>The document parsed from the file as it is now; null when it was not parsed since it changed.</summary>
    public JsonDocument? DocumentOf(FileStamp stamp) => stamp == _stamp ? _document : null;

    /// <summary>Whether the file as it is now was written by the provider, or read whole as a save.</summary>
    public bool IsSave(FileStamp stamp) => _isSave && stamp == _stamp;

    /// <summary>The file was parsed, and may yet prove not to be a save.</summary>
    public void Parsed(FileStamp stamp, JsonDocument? document) => Replace(stamp, document, isSave: false);

    /// <summary>The file was written, or read whole as a save; its document is done with.</summary>
    public void Trust(FileStamp stamp) => Replace(stamp, null, isSave: true);

    /// <summary>The file is no longer in the save's place.</summary>
    public void Forget() => Replace(default, null, isSave: false);

    private void Replace(FileStamp stamp, JsonDocument? document, bool isSave)
    {
        _document?.Dispose();
        (_stamp, _document, _isSave) = (stamp, document, isSave);
    }
}
