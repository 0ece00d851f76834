/*
 * Draws progress as the fill of the foreground image and animates the bar by scaling its
 * transform. Both Appear overloads first tell the scene-bound element where the bar belongs and
 * then pop it in. Disappear shrinks it to nothing, after which it is either destroyed or left at
 * zero scale, ready to appear again.
 */
namespace Combwick;

/// <summary>A ring that fills, pinned over the world. It pops in and out.</summary>
public sealed class CanvasCircularProgressBar : UIProgressBarBase
{
    [Editable] private Image _backgroundImage = null!;
    [Editable] private Image _foregroundImage = null!;

    [Editable] public bool DestroyAfterDisappearance { get; set; }

    [Editable] public float AppearanceDuration { get; set; } = 0.1f;

    [Editable] public float DisappearanceDuration { get; set; } = 0.1f;

    private SceneBoundPositionCanvasElement _sceneBoundPosition = null!;

    public Color BackgroundColor
    {
        get => _backgroundImage.Color;
        set => _backgroundImage.Color = value;
    }

    public Color ForegroundColor
    {
        get => _foregroundImage.Color;
        set => _foregroundImage.Color = value;
    }

    protected override void OnCreate() => _sceneBoundPosition = Require<SceneBoundPositionCanvasElement>();

    public override void Appear(SpaceCoordinates coordinates)
    {
        // A coordinate mode that the element cannot place fails here, before the bar has begun to
        // pop in.
        if (!_sceneBoundPosition.TryPlace(coordinates))
        {
            throw new NotImplementedException($"Coordinate mode not implemented: {coordinates.Mode}");
        }

        PopIn();
    }

    public override void Appear(Transform target)
    {
        _sceneBoundPosition.Enabled = true;
        _sceneBoundPosition.BoundObject = target;
        PopIn();
    }

    public override void Disappear() => Transform.TweenScale(0, DisappearanceDuration).OnComplete(HandleDisappeared);

    protected override void UpdateUI()
    {
        // Progress can still be set after the bar has destroyed itself, and the image must not be
        // touched then.
        if (!IsDestroyed)
        {
            _foregroundImage.FillAmount = Progress;
        }
    }

    private void PopIn()
    {
        UpdateUI();
        // Starts from nothing, so that a bar which is already at full size pops in again.
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1, AppearanceDuration);
    }

    private void HandleDisappeared()
    {
        if (DestroyAfterDisappearance)
        {
            SceneObject.Destroy();
        }
    }
}
