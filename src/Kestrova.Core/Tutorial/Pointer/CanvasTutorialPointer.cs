/*
 * Shows a graphic at the screen position of a request's target. PointAt stores the request, then
 * Move places or glides the pointer and ApplyVisibility switches or fades it, each with its own
 * routine. While the request is visible and no glide runs, OnFrame points again whenever the
 * target's canvas position or the pointer itself has changed since the last arrival. Subclasses
 * can replace the animations, the way a position is read and written, and the reaction to a press.
 */
namespace Kestrova.Core;

/// <summary>A pointer on a canvas. It fades in on its first target and glides to later ones.</summary>
public class CanvasTutorialPointer : TutorialPointerBase
{
    /// <summary>The graphic, whose object is switched on and off.</summary>
    [Editable] public CanvasRect Image { get; set; } = null!;

    /// <summary>Without a group the pointer does not fade.</summary>
    [Editable] public CanvasGroup? CanvasGroup { get; set; }

    [Editable] public Camera? Camera { get; set; }

    /// <summary>Whether it keeps pointing anew, so that it follows a world target as the camera moves.</summary>
    [Editable] public bool RepositionOnUpdate { get; set; } = true;

    [Editable] public Vector3 WorldPreTranslate { get; set; }

    [Editable] public Vector3 ScreenPreTranslate { get; set; }

    [Editable] public Vector2 ScreenPostTranslate { get; set; }

    [Editable] public Vector3 CanvasPostTranslate { get; set; }

    [Editable] public float VisibilityTransitionDuration { get; set; } = 0.1f;

    [Editable] public float DefaultPositionTransitionDuration { get; set; } = 0.2f;

    [Editable] public Curve DefaultPositionTransitionAnimation { get; set; } = Curve.Linear;

    [Editable] private CanvasRoot? _canvas;

    /// <summary>
    /// Invisible at first, so OnFrame does nothing before the first PointAt.
    /// </summary>
    private TutorialPointAtRequest _request = TutorialPointAtRequest.InvisibleImmediate;
    /// <summary>
    /// The visibility last asked for, not what is on screen: it flips when a fade begins, not when
    /// it ends.
    /// </summary>
    private bool _visible;
    private bool _down;
    private Routine? _visibilityRoutine;
    private Routine? _transformRoutine;
    /// <summary>
    /// The position last asked for and the one the pointer then really had, which IsAtRest compares
    /// with the present ones.
    /// </summary>
    private (Vector3 Target, Vector3 Position)? _rest;

    [Editable] public override BindableEvent<ITutorialPointer, TutorialPointAtRequest> OnPoint { get; } = new();

    [Editable] public override BindableEvent<ITutorialPointer> OnClickStateChanged { get; } = new();

    public override SpaceCoordinates Coordinates => SpaceCoordinates.Invalid;

    public override bool IsVisible => _visible;

    public override bool IsClickDown => _down;

    public override TutorialPointAtRequest ActiveRequest => _request;

    /// <summary>
    /// The first canvas found is kept. While there is none, each access searches again.
    /// </summary>
    private CanvasRoot? Canvas => _canvas ??= FindInParents<CanvasRoot>();

    protected override void OnFrame()
    {
        if (RepositionOnUpdate && _request.Visible && _transformRoutine is not { IsRunning: true } && !IsAtRest())
        {
            // A correction for a moved target, not a new order: a running fade goes on and OnPoint
            // stays silent. Unless the request is immediate, the pointer glides to the new place.
            PointAt(_request, cancelAnimations: false, invokeEvents: false);
        }
    }

    public override void PointAt(TutorialPointAtRequest request) =>
        PointAt(request, cancelAnimations: true, invokeEvents: true);

    public void PointAt(TutorialPointAtRequest request, bool cancelAnimations, bool invokeEvents)
    {
        // Stored even if there is no canvas, in which case the pointer only warns, though OnPoint
        // is still raised.
        _request = request;
        if (Canvas is null)
        {
            Engine.Console.Warning("The CanvasTutorialPointer object is not placed on a canvas.", this);
        }
        else
        {
            // Must come before ApplyVisibility, which updates _visible. Move needs the old value
            // to see that the pointer was hidden, and then puts it straight on the target instead
            // of gliding from its old place.
            Move(request, cancelAnimations);
            ApplyVisibility(request, cancelAnimations);
        }

        if (invokeEvents)
        {
            OnPoint.Invoke(this, request);
        }
    }

    public override void SetClickState(bool down)
    {
        // Repeating the same state does nothing. On a change, the subclass hook runs before the
        // listeners.
        if (down != _down)
        {
            _down = down;
            SetClickStateInternal();
            OnClickStateChanged.Invoke(this);
        }
    }

    protected virtual IEnumerator<Wait> AnimateVisibility(bool visible)
    {
        if (CanvasGroup is not { } group)
        {
            SetVisibilityImmediate(visible);
            yield break;
        }

        if (visible)
        {
            // The graphic's object has to be active before the fade in, or the rising alpha would
            // show nothing.
            Activate(true);
        }

        if (group.Alpha != (visible ? 1 : 0))
        {
            // At t = 0.25 the alpha is 0.25 when fading in and 0.75 when fading out.
            yield return Wait.For(Clock.During(VisibilityTransitionDuration, t => group.Alpha = visible ? t : 1 - t));
        }
    }

    protected virtual void SetVisibilityImmediate(bool visible)
    {
        Activate(visible);
        CanvasGroup?.Alpha = visible ? 1 : 0;
    }

    protected virtual IEnumerator<Wait> AnimatePosition(Vector3 position, TutorialPointAtRequest request)
    {
        var start = request.StartingPosition ?? GetPosition();
        // Without a distance to cover there is nothing to animate, but Arrive must still run to
        // record the rest position.
        if ((!_visible && request.StartingPosition is null) || start.IsNear(position))
        {
            Arrive(position, request);
            yield break;
        }

        var duration = request.TransitionDuration > 0 ? request.TransitionDuration : DefaultPositionTransitionDuration;
        var curve = request.TransitionCurve ?? DefaultPositionTransitionAnimation;
        // Every tick goes through Arrive, so _rest follows the glide and matches the target only
        // once the pointer is there. If the curve ends below 1, the pointer stops short, IsAtRest
        // stays false and OnFrame can start another glide.
        yield return Wait.For(
            Clock.During(duration, t => Arrive(Vector3.Lerp(start, position, curve.Evaluate(t)), request)));
    }

    /// <summary>
    /// Override this together with SetPositionImmediate: glides start from the value read here and
    /// are written there, in the same space.
    /// </summary>
    protected virtual Vector3 GetPosition() => Transform.Position;

    protected virtual void SetPositionImmediate(Vector3 position, TutorialPointAtRequest request) =>
        Transform.Position = position;

    protected virtual void Activate(bool visible)
    {
        if (visible)
        {
            // The canvas is switched on here but not off again. Hiding touches only the graphic's
            // object.
            Canvas?.SceneObject.SetActive(true);
        }

        Image.SceneObject.SetActive(visible);
    }

    protected virtual void SetClickStateInternal()
    {
    }

    /// <summary>Whether pointing again would change nothing. A glide from a starting position repeats.</summary>
    private bool IsAtRest() =>
        _request.StartingPosition is null && _rest == (ToCanvas(_request.TargetPosition), GetPosition());

    private void Arrive(Vector3 position, TutorialPointAtRequest request)
    {
        SetPositionImmediate(position, request);
        // Reads the position back, since an override may place the pointer elsewhere. If the
        // target is x = 500 and an override stops at 400, the pair is (500, 400). It still matches
        // in the next frame, so the pointer rests instead of trying again and again.
        _rest = (position, GetPosition());
    }

    private Vector3 ToCanvas(SpaceCoordinates target)
    {
        // The first shift is made in the target's own space, before the conversion, so a world
        // offset goes through the camera with the target. Viewport targets get none.
        var shifted = target.Mode switch
        {
            CoordinateMode.Screen => target + ScreenPreTranslate,
            CoordinateMode.World => target + WorldPreTranslate,
            _ => target,
        };
        // These shifts come after the conversion and so count in pixels. A target of mode None
        // makes ToScreen throw, so a visible request needs a valid target.
        return shifted.ToScreen(Camera).Position + new Vector3(ScreenPostTranslate, 0) + CanvasPostTranslate;
    }

    private void Move(TutorialPointAtRequest request, bool cancelAnimations)
    {
        // An invisible request usually carries no target, and converting mode None would throw.
        if (!request.Visible)
        {
            return;
        }

        var position = ToCanvas(request.TargetPosition);
        if (cancelAnimations)
        {
            // Stopped before either branch, or the next tick of the old glide would overwrite a
            // jump.
            StopRoutine(ref _transformRoutine);
        }

        if (request.Immediate || !_visible)
        {
            Arrive(position, request);
        }
        else
        {
            StartOmniRoutine(ref _transformRoutine, AnimatePosition(position, request), () => _transformRoutine = null);
        }
    }

    private void ApplyVisibility(TutorialPointAtRequest request, bool cancelAnimations)
    {
        // Pointing at a new target while already visible ends here, so a fade in under way is not
        // restarted.
        if (request.Visible == _visible)
        {
            return;
        }

        _visible = request.Visible;
        if (_visible)
        {
            Canvas?.SceneObject.SetActive(true);
        }

        if (cancelAnimations)
        {
            StopRoutine(ref _visibilityRoutine);
        }

        if (request.Immediate)
        {
            SetVisibilityImmediate(_visible);
        }
        else
        {
            StartOmniRoutine(ref _visibilityRoutine, AnimateVisibility(_visible), () => _visibilityRoutine = null);
        }
    }
}
