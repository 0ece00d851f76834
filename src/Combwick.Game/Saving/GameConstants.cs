namespace Combwick;

/// <summary>Numbers that belong to this build of the game.</summary>
public static class GameConstants
{
    /// <summary>The version of the save model.</summary>
    public const int IntVersion = 1;
}
