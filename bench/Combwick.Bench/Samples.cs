namespace Combwick.Bench;

/// <summary>Repeated measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];

    public double Mean => _values.Average();

    public double Median => Percentile(50);

    public void Add(double value) => _values.Add(value);

    /// <summary>Adds the milliseconds that have passed since a stopwatch's timestamp.</summary>
    public void AddTimeSince(long start) => Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

    public double Percentile(int percent) => _values.Order().ElementAt((_values.Count - 1) * percent / 100);
}
