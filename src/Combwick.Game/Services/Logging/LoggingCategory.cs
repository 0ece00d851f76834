namespace Combwick;

/// <summary>The parts of the game whose log messages can be switched on.</summary>
[Flags]
public enum LoggingCategory
{
    None = 0,
    Persistence = 1,
}
