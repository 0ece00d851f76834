namespace Combwick;

/// <summary>Whether Quillo counts a session as a player's or as a trial.</summary>
public enum QuilloEnvironment
{
    Production,
    Trial,
}
