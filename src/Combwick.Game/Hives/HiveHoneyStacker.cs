/*
 * Closes a loop with HiveHoneyProduction: each jar event creates a package and pushes it on the
 * stacker, whose change event then sets IsProductionPaused from the count. Taking jars away lowers
 * the count and lets production go on.
 */
namespace Combwick;

/// <summary>Piles up the jars that the hive fills, and holds the hive back while the pile is full.</summary>
public sealed class HiveHoneyStacker : SceneComponent
{
    [Editable] private ISceneObjectFactory _jarFactory = null!;
    [Editable] private StackerBase _stacker = null!;

    /// <summary>0 or less means no limit.</summary>
    [Editable] public int MaxJarsCount { get; set; }

    private HiveHoneyProduction _production = null!;

    [Editable] public BindableEvent<HiveHoneyStacker, CurrencyPackage> OnJarCreated { get; } = new();

    public IStacker Stacker => _stacker;

    protected override void OnCreate()
    {
        _production = Require<HiveHoneyProduction>();
        _jarFactory ??= this.GetSceneScanner().Factories.HoneyJarFactory;
    }

    protected override void OnEnable()
    {
        _production.OnHoneyJarProduced.Add(HandleJarProduced);
        _stacker.OnObjectsChanged.Add(UpdateHoneyProduction);
        UpdateHoneyProduction(_stacker);
    }

    protected override void OnDisable()
    {
        _production.OnHoneyJarProduced.Remove(HandleJarProduced);
        _stacker.OnObjectsChanged.Remove(UpdateHoneyProduction);
    }

    public void LoadStack(IEnumerable<float> amounts)
    {
        // The stack is emptied before amounts is read, so amounts must not be a live view of it.
        // Loaded jars raise no OnJarCreated.
        Clear();
        foreach (var amount in amounts)
        {
            CreateAndPushJar(amount);
        }
    }

    public void Clear() => _stacker.Clear();

    public CurrencyPackage CreateAndPushJar(float amount)
    {
        var jar = _jarFactory.Create<CurrencyPackage>();
        // Filled in before the push, so listeners of the stacker meet a complete package.
        jar.Currency = CurrencyType.Honey;
        jar.Amount = amount;
        _stacker.Push(jar.SceneObject);
        return jar;
    }

    private void HandleJarProduced(HiveHoneyProduction production, float amount) =>
        OnJarCreated.Invoke(this, CreateAndPushJar(amount));

    /// <summary>
    /// With a limit of 5, the fifth jar pauses production and a drop to 4 frees it.
    /// CreateAndPushJar itself does not check the limit.
    /// </summary>
    private void UpdateHoneyProduction(StackerBase stacker) =>
        _production.IsProductionPaused = MaxJarsCount > 0 && stacker.ObjectsCount >= MaxJarsCount;
}
