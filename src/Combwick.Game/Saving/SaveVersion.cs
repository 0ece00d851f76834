namespace Combwick;

/// <summary>
/// What a save is read as first: its version alone. A save of another version may differ in everything else, so it is
/// told by this before the rest of it is read. A save without a version is of version 0.
/// </summary>
public class SaveVersion
{
    /// <summary>The last member of the save file.</summary>
    public int IntVersion { get; set; }
}
