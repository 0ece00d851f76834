namespace Kestrova.Engine.Scenes;

/// <summary>
/// The live members of a system, in the order in which they joined. Members may join and leave while it is walked;
/// those that join are not met before the next walk.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _indices = new(ReferenceEqualityComparer.Instance);
    private int _walkers;

    public int Count => _indices.Count;

    public void Add(T member)
    {
        CloseGaps();
        if (_indices.TryAdd(member, _slots.Count))
        {
            _slots.Add(member);
        }
    }

    public void Remove(T member)
    {
        if (_indices.Remove(member, out var index))
        {
            _slots[index] = null;
        }
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        _walkers++;
        return new Enumerator(this, _slots.Count);
    }

    private void CloseGaps()
    {
        if (_walkers > 0 || _slots.Count <= 2 * Count)
        {
            return;
        }

        _slots.RemoveAll(member => member is null);
        for (var i = 0; i < _slots.Count; i++)
        {
            _indices[_slots[i]!] = i;
        }
    }

    public ref struct Enumerator(Roster<T> roster, int end)
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (roster._slots[_next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => roster._walkers--;
    }
}
