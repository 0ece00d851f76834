namespace Kestrova.Core;

/// <summary>An enumeration whose names are defined at run time and numbered from 1. The number 0 is "None".</summary>
public sealed class StringEnum
{
    private const string None = "None";

    private readonly Dictionary<string, int> _nameValueMap = [];
    private readonly List<string> _valueNameMap = [];

    public int Count => _valueNameMap.Count + 1;

    public IReadOnlyList<string> Names => _valueNameMap;

    public IEnumerable<int> Values => _nameValueMap.Values;

    /// <summary>The number of a name, which is defined on the spot if it is new.</summary>
    public int Parse(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Equals(None, StringComparison.OrdinalIgnoreCase))
        {
            return 0;
        }

        return _nameValueMap.TryGetValue(key, out var value) ? value : DefineNew(key);
    }

    public string GetName(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Count);
        return value == 0 ? None : _valueNameMap[value - 1];
    }

    private int DefineNew(string name)
    {
        _valueNameMap.Add(name);
        return _nameValueMap[name] = _valueNameMap.Count;
    }
}
