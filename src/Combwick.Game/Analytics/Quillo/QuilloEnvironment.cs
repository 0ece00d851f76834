namespace Combwick;

/// <summary>Whether Quillo counts a run as a player's or as a trial.</summary>
public enum QuilloEnvironment
{
    Production,
    Trial,
}
