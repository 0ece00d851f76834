/*
 * Decides whether the character is chopping and keeps the axe in step with that. One method works
 * out the flag on the state controller from the pause, any other work and what stands in the
 * interaction area; the other reads that flag and grows or shrinks the axe. Events from the area,
 * the controller and the axe trigger them, and a routine repeats both while continuous updating is
 * on.
 */
namespace Combwick;

/// <summary>Brings out the axe while something choppable is near. The swing's animation does the chopping.</summary>
public sealed class CharacterChoppingBehavior : SceneComponent
{
    private const float CheckInterval = 0.5f;

    [Editable] private InteractionArea _interactionArea = null!;
    [Editable] private CharacterStateController _stateController = null!;
    [Editable] private ChoppingAxe? _axe;
    [Editable] private bool _continuousUpdating = true;

    [Editable] public Vector3 AxeScale { get; set; } = Vector3.One;

    [Editable] public float AxeAppearanceDuration { get; set; } = 0.1f;

    [Editable] public float AxeDisappearanceDuration { get; set; } = 0.2f;

    private GameManager _gameManager = null!;
    private CharacterBoosts _boost = null!;
    private bool _axeShown;

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        _gameManager = scanner.GameManager;
        _boost = scanner.Boost.Character;
        // Starts from how the axe stands in the scene, so the first update animates only if that
        // differs from the flag.
        _axeShown = _axe is { SceneObject.IsActive: true };
    }

    protected override void OnEnable()
    {
        _interactionArea.OnObjectEnter.Add(HandleAreaChanged);
        _interactionArea.OnObjectExit.Add(HandleAreaChanged);
        _stateController.OnStateChanged.Add(HandleStateChanged);
        _axe?.OnChopped.Add(HandleChopped);
        UpdateChopping();
        UpdateAxe();
        Run(CheckPeriodically());
    }

    protected override void OnDisable()
    {
        _interactionArea.OnObjectEnter.Remove(HandleAreaChanged);
        _interactionArea.OnObjectExit.Remove(HandleAreaChanged);
        _stateController.OnStateChanged.Remove(HandleStateChanged);
        _axe?.OnChopped.Remove(HandleChopped);
        _stateController.IsChopping = false;
    }

    public int GetAddedGain(CurrencyType currency) => _boost.GetChoppingGain(currency);

    private void HandleAreaChanged(InteractionArea area, Collider other) => UpdateChopping();

    private void HandleStateChanged(CharacterStateController state) => UpdateAxe();

    private void HandleChopped(ChoppingAxe axe, IChoppable choppable) => UpdateAxe();

    private IEnumerator<Wait> CheckPeriodically()
    {
        // Polling catches what raises none of the events handled here, such as a pause or a nearby
        // object that becomes choppable.
        while (_continuousUpdating)
        {
            UpdateChopping();
            UpdateAxe();
            yield return Wait.Seconds(CheckInterval);
        }
    }

    /// <summary>
    /// Working without chopping means the character is busy with something else, and that blocks
    /// the axe. Working while chopping is let through, or the chopping would switch itself off at
    /// the next check.
    /// </summary>
    private void UpdateChopping() =>
        _stateController.IsChopping = !_gameManager.IsPaused
            && _stateController is not { IsWorking: true, IsChopping: false }
            && _interactionArea.FindInside<IChoppable>(static near => near.IsChoppable) is not null;

    private void UpdateAxe()
    {
        if (_axe is null || _axeShown == _stateController.IsChopping)
        {
            return;
        }

        _axeShown = !_axeShown;
        // A hide may still be shrinking the axe, and its completion would switch the object off
        // after it had been shown again.
        _axe.Transform.KillTweens();
        if (_axeShown)
        {
            _axe.SceneObject.SetActive(true);
            _axe.Transform.TweenScale(AxeScale, AxeAppearanceDuration);
        }
        else
        {
            // The object stays active until the shrinking is done, as it would otherwise vanish at
            // once.
            _axe.Transform.TweenScale(0, AxeDisappearanceDuration).OnComplete(() => _axe.SceneObject.SetActive(false));
        }
    }
}
