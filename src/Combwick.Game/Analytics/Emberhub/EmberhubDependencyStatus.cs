namespace Combwick;

/// <summary>Whether Emberhub has what it needs to run.</summary>
public enum EmberhubDependencyStatus
{
    Available,
    Unavailable,
}
