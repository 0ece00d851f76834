namespace Combwick;

/// <summary>Turns the contacts of the collider beside it into events, on behalf of an owner.</summary>
public class InteractionArea : SceneComponent, IContactListener
{
    [Editable] private SceneObject? _owner;

    [Editable] public bool KeepTrackOfInteractingObjects { get; set; }

    [Editable] public bool AcceptOnlyInteractionAreas { get; set; }

    private readonly List<Collider> _interactingColliders = [];

    [Editable] public BindableEvent<InteractionArea, Collider> OnObjectEnter { get; } = new();

    [Editable] public BindableEvent<InteractionArea, Collider> OnObjectExit { get; } = new();

    public SceneObject Owner => _owner.IsAlive() ? _owner : SceneObject;

    /// <summary>Each collider inside, once, in the order of entering. Some may have been destroyed since.</summary>
    public IReadOnlyList<Collider> InteractingColliders => _interactingColliders;

    /// <summary>The owner of the area that a collider belongs to; null if it is gone or belongs to none.</summary>
    public static SceneObject? OwnerOf(Collider collider) =>
        collider.IsDestroyed ? null : collider.Find<InteractionArea>()?.Owner;

    /// <summary>The first component that passes the test on the owner of an area inside this one.</summary>
    public T? FindInside<T>(Func<T, bool> test)
        where T : class
    {
        foreach (var collider in _interactingColliders)
        {
            if (OwnerOf(collider)?.Find<T>() is { } candidate && test(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public virtual bool CheckCollider(Collider other) =>
        !AcceptOnlyInteractionAreas || other.Find<InteractionArea>() is not null;

    public void EnterCollider(Collider other)
    {
        if (!CheckCollider(other) || (KeepTrackOfInteractingObjects && _interactingColliders.Contains(other)))
        {
            return;
        }

        if (KeepTrackOfInteractingObjects)
        {
            _interactingColliders.Add(other);
        }

        OnObjectEnter.Invoke(this, other);
    }

    public void ExitCollider(Collider other)
    {
        if (CheckCollider(other) && (!KeepTrackOfInteractingObjects || _interactingColliders.Remove(other)))
        {
            OnObjectExit.Invoke(this, other);
        }
    }

    void IContactListener.OnContactEnter(Collider other) => EnterCollider(other);

    void IContactListener.OnContactExit(Collider other) => ExitCollider(other);
}
