/*
 * Lays the values end to end on a line from 0 to the total of their odds, then picks the one whose
 * stretch holds a random point.
 */
namespace Kestrova.Core;

/// <summary>A weighted choice: the chance of a value is its odds divided by the total.</summary>
public sealed class OddsRandomizer<T>
{
    private readonly List<OddsRecord> _odds = [];
    private double _maxOdds;

    public int OddsCount => _odds.Count;

    public bool IsValid => _maxOdds > 0;

    public void AddOdds(T value, double odds)
    {
        _odds.Add(new OddsRecord(_maxOdds, _maxOdds + odds, value));
        _maxOdds += odds;
    }

    public T Randomize()
    {
        var point = _maxOdds * GameEngine.Current.Random.Fraction();
        foreach (var record in _odds)
        {
            // The end is exclusive, so neighbours never share a point. Odds of 1 and 3 give 0-1
            // and 1-4; a fraction of 0.5 gives point 2, the second value.
            if (record.Begin <= point && point < record.End)
            {
                return record.Value;
            }
        }

        // Also reached when no odds were added.
        throw new InvalidOperationException($"Unexpected algorithm issue. Odds record = {string.Join(",", _odds)}");
    }

    private readonly record struct OddsRecord(double Begin, double End, T Value)
    {
        public override string ToString() => $"{Begin}-{End}=>{Value}";
    }
}
