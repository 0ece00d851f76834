namespace Combwick;

/// <summary>Joins a character's parts, rests its behaviours during a pause, and saves where it stands.</summary>
public sealed class Character : SceneComponent, IPersistentState
{
    [Editable] private SceneObject _behaviorsParent = null!;
    [Editable] private CharacterFooting? _footing;

    [Editable] public CharacterInventory Inventory { get; private set; } = null!;

    [Editable] public CharacterNavigationController? NavigationController { get; private set; }

    [Editable] public CharacterStackingBehavior StackingBehavior { get; private set; } = null!;

    [Editable] public CharacterChoppingBehavior? ChoppingBehavior { get; private set; }

    [Editable] public CharacterGatheringBehavior? GatheringBehavior { get; private set; }

    [Editable] public CurrencyDropEffect? CurrencyDropEffect { get; private set; }

    private GameSceneScanner _scanner = null!;
    private GameManager _gameManager = null!;

    /// <summary>Found when used: a character on land that is still locked is saved before it is created.</summary>
    private string Id => this.GetPersistentId();

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _gameManager = _scanner.GameManager;
    }

    protected override void OnEnable()
    {
        _gameManager.OnPauseStatusChanged.Add(HandlePauseChanged);
        _scanner.RegisterCharacter(this);
    }

    protected override void OnDisable()
    {
        _gameManager.OnPauseStatusChanged.Remove(HandlePauseChanged);
        _scanner.UnregisterCharacter(this);
    }

    public void SaveState(GameStateData state) =>
        state.ObtainCharacterState(Id).TransformState = SerializableTransformState.World(Transform);

    public void LoadState(GameStateData state)
    {
        if (state.Characters.GetValueOrDefault(Id)?.TransformState is { } pose && _footing?.Admit(pose) != false)
        {
            pose.ApplyWorld(Transform);
        }
    }

    private void HandlePauseChanged() => _behaviorsParent.SetActive(!_gameManager.IsPaused);
}
