/*
 * Keeps a level between 1 and a maximum and raises it one step at a time. An upgrade first asks
 * the preview handlers, and the first refusal ends it with nothing changed. Then the perform
 * handlers do their work while the old level still stands, and only after them does the level move
 * and the change event go out.
 */
namespace Combwick;

/// <summary>Keeps a level, and leaves it to its handlers whether a step may happen and what it does.</summary>
public sealed class Upgradable : SceneComponent, IUpgradable
{
    [Editable] private int _level = 1;
    [Editable] private int _maxLevel = 1;

    private readonly HashSet<PreviewUpgradeDelegate> _previewUpgradeHandlers = [];
    private readonly HashSet<PerformUpgradeDelegate> _performUpgradeHandlers = [];

    [Editable] public BindableEvent<IUpgradable> OnLevelChanged { get; } = new();

    public int Level
    {
        get => _level;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, _maxLevel);
            if (_level != value)
            {
                _level = value;
                OnLevelChanged.Invoke(this);
            }
        }
    }

    public int MaxLevel
    {
        get => _maxLevel;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (_maxLevel != value)
            {
                _maxLevel = value;
                // Lowering the maximum below the level raises the event twice: from level 5, a
                // maximum of 3 first sets the level to 3 through its setter, and then the change
                // of maximum is announced.
                Revalidate();
                OnLevelChanged.Invoke(this);
            }
        }
    }

    public bool IsMaxedOut => _level >= _maxLevel;

    public void Revalidate() => Level = Math.Clamp(_level, 1, _maxLevel);

    public void RegisterPreviewUpgradeHandler(PreviewUpgradeDelegate handler) => _previewUpgradeHandlers.Add(handler);

    public void UnregisterPreviewUpgradeHandler(PreviewUpgradeDelegate handler) =>
        _previewUpgradeHandlers.Remove(handler);

    public void RegisterPerformUpgradeHandler(PerformUpgradeDelegate handler) => _performUpgradeHandlers.Add(handler);

    public void UnregisterPerformUpgradeHandler(PerformUpgradeDelegate handler) =>
        _performUpgradeHandlers.Remove(handler);

    public UpgradeResult TryUpgrade()
    {
        if (IsMaxedOut)
        {
            return UpgradeResult.Fail(UpgradeFailureReason.MaxedOut);
        }

        var next = _level + 1;
        // Looping over a copy lets a handler register another one meanwhile; the newcomer takes
        // part from the next attempt.
        foreach (var preview in _previewUpgradeHandlers.ToArray())
        {
            if (preview(this, next) is { Succeeded: false } refusal)
            {
                return refusal;
            }
        }

        foreach (var perform in _performUpgradeHandlers.ToArray())
        {
            perform(this, next);
        }

        // Reached only if no perform handler threw, so a failed step leaves the level as it was.
        Level = next;
        return UpgradeResult.Success;
    }
}
