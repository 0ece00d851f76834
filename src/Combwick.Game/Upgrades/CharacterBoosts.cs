/*
 * Keeps running totals of four kinds of bonus, each split into a shared amount and amounts for
 * single currencies or characters. An Add method changes a total at once and returns a handle that
 * undoes just that change. The Get methods work out their sum at each call, so a boost added or
 * withdrawn shows at the next read. The nested Sums does the work and sends a default key to the
 * shared amount.
 */
namespace Combwick;

/// <summary>
/// Bonuses that add up, each for one currency or character or, given none, for all. Disposing of the handle that
/// adding one returns takes it away again.
/// </summary>
public sealed class CharacterBoosts
{
    private readonly Sums<CurrencyType, int> _choppingGains = new();
    private readonly Sums<CurrencyType, int> _gatheringGains = new();
    private readonly Sums<Character, float> _movementSpeeds = new();
    private readonly Sums<Character, int> _stackingCapacities = new();

    public IDisposable AddChoppingGain(CurrencyType currency, int gain) => _choppingGains.Add(currency, gain);

    public IDisposable AddGatheringGain(CurrencyType currency, int gain) => _gatheringGains.Add(currency, gain);

    public IDisposable AddMovementSpeedMultiplier(Character? character, float fraction) =>
        _movementSpeeds.Add(character, fraction);

    public IDisposable AddAdditiveStackingCapacity(Character? character, int capacity) =>
        _stackingCapacities.Add(character, capacity);

    public int GetChoppingGain(CurrencyType currency) => _choppingGains.For(currency);

    public int GetGatheringGain(CurrencyType currency) => _gatheringGains.For(currency);

    /// <summary>
    /// Fractions are summed before 1 is added, not multiplied: two boosts of 0.5 give 2, and none
    /// gives 1.
    /// </summary>
    public float GetMovementSpeedMultiplier(Character? character) => 1 + _movementSpeeds.For(character);

    public int GetAdditiveStackingCapacity(Character? character) => _stackingCapacities.For(character);

    /// <summary>The default key, no character or <see cref="CurrencyType.None"/>, stands for all.</summary>
    private sealed class Sums<TKey, TAmount>
        where TKey : notnull
        where TAmount : struct, INumber<TAmount>
    {
        private readonly Dictionary<TKey, TAmount> _own = [];
        private TAmount _global;

        /// <summary>
        /// With 2 shared and 3 for one currency, that currency gets 5 and another 2. The default
        /// key gets the shared amount alone.
        /// </summary>
        public TAmount For(TKey? key) => IsAll(key) ? _global : _global + _own.GetValueOrDefault(key!);

        public CallbackDisposable Add(TKey? key, TAmount amount)
        {
            Change(key, amount);
            // The closure keeps the key and amount, so other boosts may come and go before it is
            // undone.
            return new CallbackDisposable(() => Change(key, -amount));
        }

        private static bool IsAll(TKey? key) => EqualityComparer<TKey>.Default.Equals(key, default);

        private void Change(TKey? key, TAmount by)
        {
            if (IsAll(key))
            {
                _global += by;
            }
            else
            {
                _own[key!] = _own.GetValueOrDefault(key!) + by;
            }
        }
    }
}
