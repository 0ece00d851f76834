namespace Kestrova.Core;

/// <summary>Steps with which a routine follows the states of an animator.</summary>
public static class AnimatorExtensions
{
    public static IEnumerator<Wait> WaitForState(this Animator animator, string stateName, int layerIndex = 0)
    {
        while (animator.CurrentState(layerIndex).Name != stateName)
        {
            yield return Wait.Frame;
        }
    }

    /// <summary>Waits until the state plays, and then for as long as its clip is.</summary>
    public static IEnumerator<Wait> WaitForStateDuration(this Animator animator, string stateName, int layerIndex = 0)
    {
        yield return Wait.For(animator.WaitForState(stateName, layerIndex));
        if (animator.CurrentState(layerIndex).Length is var length and > 0)
        {
            yield return Wait.Seconds(length);
        }
    }

    /// <summary>Gives the state one frame to begin, and waits until it has been left.</summary>
    public static IEnumerator<Wait> WaitForStateEnd(this Animator animator, string stateName, int layerIndex = 0)
    {
        do
        {
            yield return Wait.Frame;
        }
        while (animator.NextState(layerIndex)?.Name == stateName);

        while (animator.CurrentState(layerIndex).Name == stateName)
        {
            yield return Wait.Frame;
        }
    }
}
