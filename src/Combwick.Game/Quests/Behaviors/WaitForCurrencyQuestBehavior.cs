/*
 * Adds up increases in the balance of the goal's currency until they reach the goal's cost.
 * Watching starts from the balance at that moment, and each change is measured against the one
 * before.
 */
namespace Combwick;

/// <summary>Asks the player to earn an amount. Only gains count, and spending takes nothing back.</summary>
public sealed class WaitForCurrencyQuestBehavior : WaitForGoalQuestBehavior
{
    /// <summary>Its first cost is what is to be earned.</summary>
    [Editable] private CostsDescriptor _balance = new();

    private CurrencyService _currencyService = null!;
    private BigInteger _lastBalance;
    private BigInteger _earned;

    public CurrencyType Currency => Goal.Currency;

    /// <summary>
    /// Falls below zero when the last gain overshoots the goal, which is why IsGoalMet tests for
    /// zero or less.
    /// </summary>
    public BigInteger Remaining => Goal.CostValue - _earned;

    protected override bool IsGoalMet => Remaining <= 0;

    protected override bool ShowsProgress => true;

    private CostDescriptor Goal =>
        _balance.Costs.FirstOrDefault() ?? throw new InvalidOperationException("The quest names no amount to earn.");

    protected override void OnCreate()
    {
        base.OnCreate();
        _currencyService = this.GetServiceLocator().Currency;
    }

    /// <summary>
    /// The list is checked first because Goal throws when it is empty.
    /// </summary>
    protected override string GetQuestMessage() => _balance.Costs is []
        ? ""
        : Message.Format(
            UnitConverter.ToString(_earned, 1),
            UnitConverter.ToString(Goal.CostValue, 1),
            _currencyService.GetConfig(Goal.Currency).GetRichTextName());

    protected override void StartWatching()
    {
        _lastBalance = _currencyService.GetBalance(Goal.Currency);
        _currencyService.OnCurrencyChanged.Add(HandleCurrencyChanged);
    }

    protected override void StopWatching() => _currencyService.OnCurrencyChanged.Remove(HandleCurrencyChanged);

    private void HandleCurrencyChanged(ICurrencyInventory wallet, CurrencyType currency)
    {
        var balance = wallet.GetBalance(Goal.Currency);
        var gain = balance - _lastBalance;
        // Updated on losses and during loading too, so that neither distorts the next gain. With a
        // goal of 100, going from 50 to 80 earns 30, dropping to 20 earns nothing, and rising to
        // 90 earns 70, which meets the goal.
        _lastBalance = balance;
        if (gain > 0 && !_currencyService.IsLoadingState)
        {
            _earned += gain;
            TestGoal();
        }
    }
}
