namespace Combwick;

/// <summary>How much Quillo says on the console.</summary>
public enum QuilloLogLevel
{
    Info,
    Suppress,
}
