using System.Collections;

namespace Combwick;

/// <summary>Refuses a state with a null where a record, list or map belongs, and says where that is.</summary>
internal static class NullRecordCheck
{
    public static void Run(GameStateData state) => CheckParts(state, "");

    private static void CheckParts(object record, string path)
    {
        foreach (var (name, type, value) in PartsOf(record))
        {
            if (type.IsClass && type != typeof(string))
            {
                CheckParts(
                    value ?? throw new SaveFault(
                        $"The save has an empty entry at '{path}{name}', where a record belongs.",
                        new InvalidDataException($"The saved record '{path}{name}' is null.")),
                    $"{path}{name}/");
            }
        }
    }

    private static IEnumerable<(object Name, Type Type, object? Value)> PartsOf(object record) => record switch
    {
        IDictionary map => map.Keys.Cast<object>().Select(key => (key, ItemTypeOf(map), map[key])),

        // A list of numbers can be as long as the file and holds no null.
        IEnumerable list when ItemTypeOf(list).IsValueType => [],
        IEnumerable list => list.Cast<object?>().Select((item, index) => ((object)index, ItemTypeOf(list), item)),
        _ => record.GetType().GetProperties()
            .Select(member => ((object)member.Name, member.PropertyType, member.GetValue(record))),
    };

    private static Type ItemTypeOf(IEnumerable collection) => collection.GetType().GenericTypeArguments[^1];
}
