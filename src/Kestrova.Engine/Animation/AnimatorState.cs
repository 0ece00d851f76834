namespace Kestrova.Engine.Animation;

/// <summary>One thing that a layer can play, and when it does. Without a clip it shows the layers below.</summary>
public sealed class AnimatorState
{
    [Editable] internal AnimationClip? Clip { get; set; }

    [Editable] internal AnimatorCondition[] When { get; private set; } = [];

    /// <summary>The float parameter that sets the speed. Without one the speed is 1.</summary>
    [Editable] internal string? Speed { get; private set; }

    /// <summary>Seconds of the cross-fade into this state.</summary>
    [Editable] internal float Fade { get; private set; } = 0.15f;

    /// <summary>An event for whenever the state is left, to end what the clip's events may have begun.</summary>
    [Editable] internal string? OnLeave { get; private set; }

    public string Name { get; internal set; } = "";

    /// <summary>The clip's length in seconds, whatever the speed.</summary>
    public float Length => Clip?.Length ?? 0;

    internal bool IsWanted(Dictionary<string, float> parameters)
    {
        foreach (var condition in When)
        {
            if (!condition.Holds(parameters))
            {
                return false;
            }
        }

        return true;
    }
}
