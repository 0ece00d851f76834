namespace Combwick;

/// <summary>A counter: takes goods one by one from all who stand at it, and throws them to its drop point.</summary>
public sealed class ResourceDeliveryPoint : SceneComponent
{
    [Editable] private Transform _dropPoint = null!;
    [Editable] private InteractionArea _interactionArea = null!;

    /// <summary>None takes every kind.</summary>
    [Editable] public List<CurrencyType> AcceptedCurrencies { get; set; } = [];

    [Editable] public float ConsumptionInterval { get; set; } = 0.2f;

    [Editable] public float JumpPower { get; set; } = 1;

    [Editable] public float JumpDuration { get; set; } = 0.2f;

    [Editable] public bool DestroyResourceObjectAfterConsumption { get; set; } = true;

    private Routine? _stackingRoutine;

    /// <summary>Raised for each item as it lands, with whom it came from.</summary>
    [Editable] public BindableEvent<SceneObject, IStackingSource> OnConsume { get; } = new();

    protected override void OnEnable() => _interactionArea.OnObjectEnter.Add(HandleObjectEnter);

    protected override void OnDisable() => _interactionArea.OnObjectEnter.Remove(HandleObjectEnter);

    private void HandleObjectEnter(InteractionArea area, Collider other) => Trigger();

    private void Trigger()
    {
        if (HasAcceptedSource())
        {
            this.StartRoutine(ref _stackingRoutine, KeepConsuming());
        }
    }

    /// <summary>Takes an item each interval while anyone with accepted goods stands here, laden or not.</summary>
    private IEnumerator<Wait> KeepConsuming()
    {
        while (HasAcceptedSource())
        {
            TakeOne();
            yield return Wait.Seconds(ConsumptionInterval);
        }

        _stackingRoutine = null;
        this.RunOnNextFrame(Trigger);
    }

    private bool HasAcceptedSource()
    {
        for (var i = 0; i < _interactionArea.InteractingColliders.Count; i++)
        {
            if (AcceptedSourceAt(i) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first who has something to give gives it.</summary>
    private void TakeOne()
    {
        for (var i = 0; i < _interactionArea.InteractingColliders.Count; i++)
        {
            if (AcceptedSourceAt(i) is { } source && source.TryPop(out var item))
            {
                Throw(item, source);
                return;
            }
        }
    }

    /// <summary>What the one behind an interacting collider carries, when this point takes that kind.</summary>
    private IStackingSource? AcceptedSourceAt(int collider)
    {
        var owner = InteractionArea.OwnerOf(_interactionArea.InteractingColliders[collider]);
        return owner?.FindInChildren<IStackingSource>() is { } source
            && (AcceptedCurrencies.Count == 0 || AcceptedCurrencies.Contains(source.Currency))
                ? source
                : null;
    }

    private void Throw(SceneObject item, IStackingSource source)
    {
        item.Transform.SetParent(null);
        item.Transform.TweenJump(_dropPoint.Position, JumpPower, JumpDuration).OnComplete(() =>
        {
            OnConsume.Invoke(item, source);
            if (DestroyResourceObjectAfterConsumption)
            {
                item.Destroy();
            }
        });
    }
}
