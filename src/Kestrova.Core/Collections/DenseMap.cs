using System.Collections;

namespace Kestrova.Core;

/// <summary>A map in which every key has its slot in one array from the start, so that none is missing.</summary>
public abstract class DenseMap<TKey, TValue>(int length) : IReadOnlyDictionary<TKey, TValue>
{
    private readonly TValue[] _map = new TValue[length];

    /// <summary>The number of slots, which may be more than the number of <see cref="Keys"/>.</summary>
    public int Count => _map.Length;

    public abstract IEnumerable<TKey> Keys { get; }

    public IEnumerable<TValue> Values => Keys.Select(key => this[key]);

    public TValue this[TKey key]
    {
        get => _map[GetArrayIndex(key)];
        set => _map[GetArrayIndex(key)] = value;
    }

    public void Reset(TValue @default) => Array.Fill(_map, @default);

    public bool ContainsKey(TKey key) => true;

    public bool TryGetValue(TKey key, out TValue value)
    {
        value = this[key];
        return true;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        foreach (var key in Keys)
        {
            yield return KeyValuePair.Create(key, this[key]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected abstract int GetArrayIndex(TKey key);
}
