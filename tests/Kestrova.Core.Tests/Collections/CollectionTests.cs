/*
 * Pins down the edge cases of the list helpers and of the maps keyed by enums or by names defined
 * at run time. The list tests compare whole contents, so a lost or doubled element shows. The map
 * tests compare slots with keys, because a map may have slots that it does not list and names may
 * appear after its slots were made.
 */
namespace Kestrova.Core.Tests;

public sealed class CollectionTests
{
    private enum Floor
    {
        Ground = 0,
        Attic = 4,
        Cellar = -1,
    }

    /// <summary>
    /// The target index refers to the list before the move. Moving A from 0 to 2 puts it before C
    /// and gives BACD, index 4 appends, and moving B from 1 to 2 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "BACD")]
    [InlineData(3, 0, "DABC")]
    [InlineData(1, 4, "ACDB")]
    [InlineData(1, 2, "ABCD")]
    public void A_moved_element_lands_before_the_one_that_stood_there(int from, int to, string expected)
    {
        List<char> letters = [.. "ABCD"];

        letters.Move(from, to);

        Assert.Equal(expected, string.Concat(letters));
    }

    [Fact]
    public void A_move_that_cannot_be_made_loses_no_element()
    {
        List<string> names = ["a", "b"];

        names.Move("absent", 0);
        // Index 3 is past the end of two elements, and the failure must come before "a" is taken
        // out.
        Assert.Throws<ArgumentOutOfRangeException>(() => names.Move("a", 3));

        Assert.Equal(["b", "a"], [names.Pop(), names.Pop()]);
        Faults.AssertInvalid("The list is empty.", () => names.Pop());
    }

    [Fact]
    public void An_enum_map_has_slots_for_the_gaps_and_lists_only_declared_keys_from_the_lowest()
    {
        var map = new EnumMap<Floor, int>();

        map.Reset(7);
        map[Floor.Cellar] = 1;
        map[Floor.Attic] = 2;

        Assert.Equal([Floor.Cellar, Floor.Ground, Floor.Attic], map.Select(pair => pair.Key));
        Assert.Equal([1, 7, 2], map.Values);
        // Slots run from -1 to 4, which makes six, and the undeclared 2 still holds the 7 from the
        // reset.
        Assert.Equal((6, 7), (map.Count, map[(Floor)2]));
        Assert.True(map.ContainsKey((Floor)5));
        Assert.Throws<IndexOutOfRangeException>(() => map.TryGetValue((Floor)5, out _));
        Assert.Equal(3, EnumUtils.CreateArrayForEnum<int, Floor>().Length);
    }

    [Fact]
    public void Parsing_defines_new_names_which_an_older_map_has_no_slot_for()
    {
        var names = new StringEnum();
        string?[] keys = ["oak", "Oak", "oak", "NONE", "", null];

        // New names are told apart by case, while "NONE", empty and null all give 0.
        Assert.Equal([1, 2, 1, 0, 0, 0], keys.Select(names.Parse));
        Assert.Equal(["None", "Oak"], [names.GetName(0), names.GetName(2)]);
        Assert.Throws<ArgumentOutOfRangeException>("value", () => names.GetName(3));

        var map = new DynamicEnumMap<int>(names) { ["Oak"] = 5, ["none"] = 9 };
        Assert.Equal([0, 5], map.Values);
        // Looking up "elm" defines it as 3, but the map was made when the highest value was 2. The
        // name therefore turns up among the keys below although the lookup failed.
        Assert.Throws<IndexOutOfRangeException>(() => map["elm"]);
        Assert.Equal(["oak", "Oak", "elm"], map.Keys);
    }
}
