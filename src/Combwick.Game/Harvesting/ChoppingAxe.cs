/*
 * Follows the AxeEffectEnabled flag of the animation events: UpdateCollider copies it to the
 * collider on each change, and a contact that begins while it is set leads to Chop on the
 * choppable of the owning interaction area.
 */
namespace Combwick;

/// <summary>Chops whatever its collider meets. Each swing switches that collider on, so it meets things anew.</summary>
public sealed class ChoppingAxe : SceneComponent, IContactListener
{
    [Editable] private CharacterChoppingBehavior _choppingBehavior = null!;
    [Editable] private CharacterAnimationEvents _animationEvents = null!;

    /// <summary>None accepts every tag.</summary>
    [Editable] private string[] _acceptedTags = [];

    private Collider _collider = null!;

    [Editable] public BindableEvent<ChoppingAxe, IChoppable> OnChopped { get; } = new();

    protected override void OnCreate() => _collider = Require<Collider>();

    protected override void OnEnable()
    {
        _animationEvents.OnAxeEffectChanged.Add(UpdateCollider);
        // The event tells of changes alone, so the present state has to be copied once on
        // enabling.
        UpdateCollider(_animationEvents);
    }

    protected override void OnDisable() => _animationEvents.OnAxeEffectChanged.Remove(UpdateCollider);

    void IContactListener.OnContactEnter(Collider other)
    {
        if (_animationEvents.AxeEffectEnabled
            && (_acceptedTags.Length == 0 || _acceptedTags.Contains(other.SceneObject.Tag))
            && InteractionArea.OwnerOf(other)?.Find<IChoppable>() is { } choppable)
        {
            choppable.Chop(1, _choppingBehavior.GetAddedGain(choppable.Currency));
            // Chop returns no result, so this tells of a hit on a choppable, whether or not it
            // paid out.
            OnChopped.Invoke(this, choppable);
        }
    }

    void IContactListener.OnContactExit(Collider other)
    {
    }

    private void UpdateCollider(CharacterAnimationEvents events) => _collider.Enabled = events.AxeEffectEnabled;
}
