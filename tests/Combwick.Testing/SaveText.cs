using System.Text.Json.Nodes;

namespace Combwick.Testing;

/// <summary>Save files as the game writes them, with every member present.</summary>
public static class SaveText
{
    /// <summary>
    /// A fresh state's document with the given members laid over it, layer by layer. A member that holds records is
    /// merged, one that holds a map or a value is replaced, so the records inside a given map are given whole.
    /// </summary>
    public static string With(params string[] layers)
    {
        var document = JsonNode.Parse(new GameStateData().ToString())!.AsObject();
        foreach (var members in layers)
        {
            LayOver(document, JsonNode.Parse(members)!.AsObject());
        }

        return SaveJson.Serialize(document);
    }

    private static void LayOver(JsonObject below, JsonObject above)
    {
        foreach (var (name, value) in above.ToList())
        {
            if (below[name] is JsonObject { Count: > 0 } record && value is JsonObject part)
            {
                LayOver(record, part);
            }
            else
            {
                below[name] = value?.DeepClone();
            }
        }
    }
}
