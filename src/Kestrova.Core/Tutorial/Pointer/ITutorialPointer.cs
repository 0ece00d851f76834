namespace Kestrova.Core;

/// <summary>A hand or arrow that shows the player where to go or press.</summary>
public interface ITutorialPointer
{
    /// <summary>The request last given.</summary>
    TutorialPointAtRequest ActiveRequest { get; }

    SpaceCoordinates Coordinates { get; }

    bool IsVisible { get; }

    bool IsClickDown { get; }

    BindableEvent<ITutorialPointer, TutorialPointAtRequest> OnPoint { get; }

    BindableEvent<ITutorialPointer> OnClickStateChanged { get; }

    void PointAt(TutorialPointAtRequest request);

    void SetClickState(bool down);
}
