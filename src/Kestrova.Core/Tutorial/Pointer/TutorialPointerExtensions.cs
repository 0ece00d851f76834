namespace Kestrova.Core;

/// <summary>Keeps a pointer on a target that moves.</summary>
public static class TutorialPointerExtensions
{
    /// <summary>Asks for a request every frame, until one hides the pointer or someone else points it.</summary>
    /// <param name="stopAfterNoRequestUpdates">Whether it also ends once the request stays the same.</param>
    public static Routine KeepPointingAt(
        this ITutorialPointer pointer, Func<TutorialPointAtRequest> getRequest, bool stopAfterNoRequestUpdates = false)
    {
        var owner = pointer as SceneComponent
            ?? throw new InvalidOperationException("The pointer is not a scene component.");
        return owner.Run(Follow(pointer, getRequest, stopAfterNoRequestUpdates));
    }

    private static IEnumerator<Wait> Follow(
        ITutorialPointer pointer, Func<TutorialPointAtRequest> getRequest, bool stopWhenStill)
    {
        var request = getRequest();
        pointer.PointAt(request);
        while (request.Visible)
        {
            yield return Wait.Frame;
            if (pointer.ActiveRequest != request)
            {
                yield break;
            }

            var next = getRequest();
            if (next != request)
            {
                pointer.PointAt(request = next);
            }
            else if (stopWhenStill)
            {
                yield break;
            }
        }
    }
}
