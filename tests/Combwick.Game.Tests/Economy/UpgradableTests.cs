/*
 * Checks how an Upgradable moves between levels, reports changes and refuses them. The constructor
 * wires one object to handlers that write into _heard, and the tests then compare that list with
 * the expected order of events. xUnit builds a new instance for each test, so neither the level
 * nor the list carries over.
 */
namespace Combwick.Game.Tests;

public sealed class UpgradableTests : IDisposable
{
    private readonly TestEngine _engine = TestEngine.Start();
    private readonly Upgradable _upgradable;
    private readonly List<string> _heard = [];

    public UpgradableTests()
    {
        _upgradable = _engine.Scene.CreateObject("Hive").Add<Upgradable>();
        // Set before the listener is added, so the list starts empty.
        _upgradable.MaxLevel = 2;
        _upgradable.OnLevelChanged.Add(changed => _heard.Add($"{changed.Level} of {changed.MaxLevel}"));
        _upgradable.RegisterPerformUpgradeHandler((from, to) => _heard.Add($"{from.Level} to {to}"));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void An_upgrade_is_performed_before_the_level_rises_and_stops_at_the_maximum()
    {
        Assert.Equal(0.5f, _upgradable.GetLevelProgress());
        Assert.Equal(UpgradeResult.Success, _upgradable.TryUpgrade());

        // TryUpgrade returns its result, while Upgrade turns the same refusal into an exception
        // that names the reason.
        var error = Assert.Throws<InvalidOperationException>(_upgradable.Upgrade);
        Assert.Equal("Upgrade failed. Reason: MaxedOut", error.Message);
        Assert.Equal(["1 to 2", "2 of 2"], _heard);
    }

    [Fact]
    public void A_refusal_in_the_preview_changes_nothing()
    {
        var refusal = UpgradeResult.Fail(UpgradeFailureReason.InsufficientCurrency, "Bring wood.");
        _upgradable.RegisterPreviewUpgradeHandler((_, _) => refusal);

        Assert.Equal(refusal, _upgradable.TryUpgrade());
        Assert.Empty(_heard);
    }

    [Fact]
    public void The_level_stays_between_one_and_a_maximum_that_may_shrink()
    {
        Assert.Throws<ArgumentOutOfRangeException>("value", () => _upgradable.Level = 0);
        Assert.Throws<ArgumentOutOfRangeException>("value", () => _upgradable.Level = 3);
        Assert.Throws<ArgumentOutOfRangeException>("value", () => _upgradable.MaxLevel = 0);

        _upgradable.Level = 2;
        _upgradable.MaxLevel = 1;

        // Shrinking the maximum below the level reports twice, and both reports already carry the
        // lowered level and maximum.
        Assert.Equal(["2 of 2", "1 of 1", "1 of 1"], _heard);
    }
}
