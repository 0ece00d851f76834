/*
 * Swaps the sprites of an image while the pointer is down and puts the first one back on release.
 * The pointer's click event drives it, and whether _animation is set tells if the loop is running.
 */
namespace Kestrova.Core;

/// <summary>Loops a sequence of sprites while the pointer beside it is pressed.</summary>
public sealed class CanvasTutorialPointerClickStateSpriteAnimator : SceneComponent
{
    [Editable] public Image? CanvasImage { get; set; }

    [Editable] public SpriteRoutine[] Routines { get; set; } = [];

    private ITutorialPointer _pointer = null!;
    private Routine? _animation;
    private Sprite? _originalSprite;

    protected override void OnCreate() => _pointer = Find<ITutorialPointer>()
        ?? throw new InvalidOperationException("A component implementing ITutorialPointer is required.");

    protected override void OnEnable()
    {
        _pointer.OnClickStateChanged.Add(HandleClickStateChanged);
        // Catches up with a press that began while this component was disabled.
        HandleClickStateChanged(_pointer);
    }

    protected override void OnDisable()
    {
        _pointer.OnClickStateChanged.Remove(HandleClickStateChanged);
        // A handle left here would make a pointer still down at the next enable look already
        // animated, and the loop would not start.
        _animation = null;
    }

    private void HandleClickStateChanged(ITutorialPointer pointer)
    {
        // Nothing to do if the pointer is down and the loop runs, or if it is up and no loop runs.
        if (CanvasImage is null || pointer.IsClickDown == _animation is not null)
        {
            return;
        }

        if (pointer.IsClickDown)
        {
            this.StartRoutine(ref _animation, Animate(CanvasImage));
        }
        else
        {
            this.CancelRoutine(ref _animation);
            CanvasImage.Sprite = _originalSprite ?? CanvasImage.Sprite;
        }
    }

    private IEnumerator<Wait> Animate(Image image)
    {
        // Taken anew at each press, so the release restores whatever the image showed just before.
        _originalSprite = image.Sprite;
        while (true)
        {
            foreach (var routine in Routines)
            {
                image.Sprite = routine.SpriteOrDefault(_originalSprite);
                yield return Wait.Seconds(routine.Duration);
            }

            // Keeps the loop from spinning forever within one frame when Routines is empty.
            yield return Wait.Frame;
        }
    }
}
