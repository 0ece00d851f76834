namespace Kestrova.Core;

/// <summary>A tutorial pointer that content can refer to.</summary>
public abstract class TutorialPointerBase : SceneComponent, ITutorialPointer
{
    public abstract SpaceCoordinates Coordinates { get; }

    public abstract bool IsVisible { get; }

    public abstract bool IsClickDown { get; }

    public abstract TutorialPointAtRequest ActiveRequest { get; }

    public abstract BindableEvent<ITutorialPointer, TutorialPointAtRequest> OnPoint { get; }

    public abstract BindableEvent<ITutorialPointer> OnClickStateChanged { get; }

    public abstract void PointAt(TutorialPointAtRequest request);

    public abstract void SetClickState(bool down);

    protected void StopRoutine(ref Routine? slot) => this.CancelRoutine(ref slot);

    /// <summary>Replaces the slot's routine by one that plays the steps to their end and then cleans up.</summary>
    protected void StartOmniRoutine(ref Routine? slot, IEnumerator<Wait> steps, Action cleanUp) =>
        this.StartRoutine(ref slot, PlayThen(steps, cleanUp));

    private static IEnumerator<Wait> PlayThen(IEnumerator<Wait> steps, Action cleanUp)
    {
        yield return Wait.For(steps);
        cleanUp();
    }
}
