using System.Runtime.CompilerServices;

namespace Kestrova.Core;

/// <summary>A map with a slot for every integer from an enumeration's lowest value to its highest.</summary>
public sealed class EnumMap<TEnum, TValue>() : DenseMap<TEnum, TValue>(CountSlots())
    where TEnum : struct, Enum
{
    private static readonly IReadOnlyList<TEnum> Declared = [.. EnumUtils.GetValues<TEnum>()];

    private readonly int _lowBound = Declared.Min(GetIntValue);

    public override IEnumerable<TEnum> Keys => Declared;

    private protected override int GetArrayIndex(TEnum key) => GetIntValue(key) - _lowBound;

    private static int GetIntValue(TEnum key) => Unsafe.BitCast<TEnum, int>(key);

    private static int CountSlots() => GetIntValue(Declared[^1]) - GetIntValue(Declared[0]) + 1;
}
