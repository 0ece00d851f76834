namespace Kestrova.Core;

/// <summary>Where a tutorial step stands.</summary>
public enum TutorialStepState
{
    Unknown,
    NotStarted,
    Active,
    Completed,
    Failed,
}
