/*
 * Shows a gained amount for a while and then removes itself. The caller makes the label, fills it
 * with Present and starts it with Appear, which places it, plays the pop and rise and, if Timeout
 * is above 0, runs a routine that waits and calls Disappear. The pop scales the inner element and
 * Disappear the root, so the two do not work on the same transform.
 */
namespace Combwick;

/// <summary>A short-lived "+ 10" with its currency's icon, which pops, rises and shrinks away.</summary>
public sealed class CanvasResourceCount : SceneComponent, IResourceCountPresenter
{
    private const float PoppedScale = 1.25f;

    /// <summary>If it is set, the label fades out while it pops.</summary>
    [Editable] private CanvasGroup? _group;
    [Editable] private Label _countText = null!;
    [Editable] private Image _iconImage = null!;

    /// <summary>The inner element that pops and rises.</summary>
    [Editable] private CanvasRect _parent = null!;

    [Editable] public bool AddPlus { get; set; } = true;

    [Editable] public float AppearanceDuration { get; set; } = 0.1f;

    [Editable] public float MoveUpOffset { get; set; } = 1;

    [Editable] public float DisappearanceDuration { get; set; } = 0.5f;

    /// <summary>With 0 or less the label stays.</summary>
    [Editable] public float Timeout { get; set; } = 1;

    private CurrencyService _currencyService = null!;
    private SceneBoundPositionCanvasElement _sceneBoundPosition = null!;

    protected override void OnCreate()
    {
        _currencyService = this.GetServiceLocator().Currency;
        _sceneBoundPosition = Require<SceneBoundPositionCanvasElement>();
    }

    public void Present(CurrencyType resource, BigInteger count)
    {
        var amount = UnitConverter.ToString(count, 1);
        _iconImage.Sprite = _currencyService.GetConfig(resource).Icon;
        _countText.Text = AddPlus ? $"+ {amount}" : amount;
    }

    public void Appear(SpaceCoordinates coordinates)
    {
        Place(coordinates);
        // The target is taken from the present position, so with an offset of 1 the element ends
        // with a Y that is 1 greater.
        var raised = _parent.AnchoredPosition + (Vector2.UnitY * MoveUpOffset);
        _parent.Transform.TweenScale(PoppedScale, AppearanceDuration)
            .Then(_parent.TweenAnchoredPosition(raised, AppearanceDuration));
        _group?.Alpha = 1;
        _group?.TweenAlpha(0, AppearanceDuration);
        // The wait starts here and not when the pop ends: with the defaults the label begins to
        // shrink after 1 second, and the shrinking takes another 0.5.
        if (Timeout > 0)
        {
            Run(DisappearAfterTimeout());
        }
    }

    public void Disappear(Action? callback)
    {
        _group?.TweenAlpha(0, DisappearanceDuration);
        // The callback waits for the shrinking to end, because the timeout passes Destroy, which
        // would otherwise cut it short.
        Transform.TweenScale(0, DisappearanceDuration).OnComplete(() => callback?.Invoke());
    }

    private void Place(SpaceCoordinates coordinates)
    {
        // Viewport coordinates are turned into screen ones and other modes go as they are. A mode
        // that TryPlace refuses throws before any tween or timeout has started.
        var place = coordinates.Mode == CoordinateMode.Viewport ? coordinates.ToScreen() : coordinates;
        if (!_sceneBoundPosition.TryPlace(place))
        {
            throw new NotImplementedException($"CoordinateMode not implemented: {coordinates.Mode}");
        }
    }

    private IEnumerator<Wait> DisappearAfterTimeout()
    {
        yield return Wait.Seconds(Timeout);
        Disappear(SceneObject.Destroy);
    }
}
