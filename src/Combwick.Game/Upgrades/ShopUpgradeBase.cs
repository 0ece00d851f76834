/*
 * Holds the applied flag of a shop upgrade and turns its changes into calls. A change runs the
 * subclass's Apply or Revert and then raises OnApplicationStatusChanged, so listeners find the
 * boost already added or withdrawn.
 */
namespace Combwick;

/// <inheritdoc cref="IShopUpgrade"/>
public abstract class ShopUpgradeBase : SceneComponent, IShopUpgrade, IContentCheck
{
    [Editable] public string Id { get; private set; } = "";

    [Editable] public Sprite? Icon { get; set; }

    [Editable] public LocalizedString Name { get; set; }

    [Editable] public CostsDescriptor Costs { get; set; } = new();

    [Editable] public BoostManager Boost { get; set; } = null!;

    private bool _applied;

    [Editable] public BindableEvent<IShopUpgrade> OnApplicationStatusChanged { get; } = new();

    public virtual bool IsApplied
    {
        get => _applied;
        set
        {
            // Setting the same value again does nothing, which keeps one boost from being added
            // twice.
            if (_applied == value)
            {
                return;
            }

            // Stored before the calls below, so code that they reach reads the new value.
            _applied = value;
            if (value)
            {
                Apply();
            }
            else
            {
                Revert();
            }

            OnApplicationStatusChanged.Invoke(this);
        }
    }

    protected override void OnCreate() => Initialize();

    /// <summary>An id made up at each start would lose the purchase at the next, so content has to name it.</summary>
    public void CheckContent()
    {
        if (Id == "")
        {
            throw new InvalidOperationException($"an upgrade needs an id, such as {Guid.NewGuid()}");
        }
    }

    protected virtual void Initialize() => Boost ??= this.GetSceneScanner().Boost;

    protected abstract void Apply();

    protected abstract void Revert();
}
