namespace Kestrova.Core;

/// <summary>A map over the names that a <see cref="StringEnum"/> has now. Names defined later have no slot.</summary>
public sealed class DynamicEnumMap<TValue>(StringEnum stringEnum) : DenseMap<string, TValue>(stringEnum.Count)
{
    public override IEnumerable<string> Keys => stringEnum.Names;

    private protected override int GetArrayIndex(string key) => stringEnum.Parse(key);
}
