/*
 * Picks one of twelve equally likely strikes from the seeded generator and applies it to a save.
 * Cutting and bit flipping work on the text itself; the others change the parsed tree in place,
 * and Done writes it out again. As the tree keeps its damage, a second Strike on one instance
 * would build on the first.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Combwick.Play.Tests;

/// <summary>Damages a save in one of the ways that disks, editors and cheats do. A seed always does the same.</summary>
internal sealed class SaveVandal(string save, int seed)
{
    private static readonly string[] OtherTypes = ["null", "true", "false", "7", "\"seven\"", "[]", "{}", "[null]"];

    private static readonly string[] Numbers =
        ["0", "-1", "-2.5", "0.5", "19", "99", "1e-40", "1e9", "2147483647", "-2147483648", "3e38", "-3e38", "1e99"];

    /// <summary>
    /// Strike puts these between quotes without escaping them, so an entry must hold no quote or
    /// backslash.
    /// </summary>
    private static readonly string[] Texts =
        ["", "-1", "0", "1.5", "1e5", "nettle", "Flower", "Honey Jar", new('9', 40), new('9', 2046), new('9', 5000)];

    private readonly Random _random = new(seed);
    private readonly JsonNode _root = JsonNode.Parse(save)!;

    /// <summary>The damaged file, and what was done to it.</summary>
    public (byte[] Bytes, string Deed) Strike() => _random.Next(12) switch
    {
        0 => CutShort(),
        1 => FlipBits(),
        2 or 3 => Replace(Any(_ => true), Pick(OtherTypes)),
        4 or 5 or 6 => Replace(Any(kind => kind == JsonValueKind.Number), Pick(Numbers)),
        7 or 8 => Replace(Any(kind => kind == JsonValueKind.String), $"\"{Pick(Texts)}\""),
        9 => Negate(Any(kind => kind is JsonValueKind.True or JsonValueKind.False)),
        10 => Rename(Pick([.. Below(_root).Where(node => node.Parent is JsonObject)])),
        _ => Swell(Any(kind => kind == JsonValueKind.Array).AsArray()),
    };

    /// <summary>
    /// Walks the tree depth first, a parent before its children. The start node is not yielded, so
    /// what is found has a parent to be replaced in. A JSON null is a null reference here, and
    /// OfType drops it.
    /// </summary>
    private static IEnumerable<JsonNode> Below(JsonNode node) =>
        (node as JsonArray ?? (node as JsonObject)?.Select(member => member.Value) ?? [])
            .OfType<JsonNode>()
            .SelectMany(child => Below(child).Prepend(child));

    private (byte[], string) CutShort()
    {
        var length = _random.Next(save.Length);
        return (Encoding.UTF8.GetBytes(save[..length]), $"cut to {length} bytes");
    }

    private (byte[], string) FlipBits()
    {
        // UTF-8 takes at least one byte for a char, so an index below the text's length also lies
        // within the bytes.
        var (bytes, place) = (Encoding.UTF8.GetBytes(save), _random.Next(save.Length));
        bytes[place] ^= (byte)(1 << _random.Next(8));
        return (bytes, $"a bit flipped after {save[Math.Max(place - 30, 0)..place]}");
    }

    private (byte[], string) Replace(JsonNode node, string json)
    {
        // The path is read first, because a replaced node has no parent to trace it through.
        var deed = $"{node.GetPath()} = {json[..Math.Min(json.Length, 20)]}";
        node.ReplaceWith(JsonNode.Parse(json));
        return Done(deed);
    }

    private (byte[], string) Negate(JsonNode node) => Replace(node, (bool)node ? "false" : "true");

    private (byte[], string) Rename(JsonNode node)
    {
        var (deed, owner, name) = ($"{node.GetPath()} renamed", node.Parent!.AsObject(), Pick(["-1", "99", "nettle"]));
        // A node can have only one parent, so it must leave the owner before it returns under the
        // new name. A member that already has that name is overwritten.
        owner.Remove(node.GetPropertyName());
        owner[name] = node;
        return Done($"{deed} {name}");
    }

    private (byte[], string) Swell(JsonArray list)
    {
        // An empty list, or one that starts with null, borrows an object from elsewhere in the
        // save. Clones are added because a node cannot stand in two places.
        var item = (list.FirstOrDefault() ?? Any(kind => kind == JsonValueKind.Object)).DeepClone();
        for (var i = 0; i < 200; i++)
        {
            list.Add(item.DeepClone());
        }

        return Done($"{list.GetPath()} swollen");
    }

    private (byte[], string) Done(string deed) => (Encoding.UTF8.GetBytes(_root.ToJsonString()), deed);

    /// <summary>
    /// At least one node must fit, as Pick indexes its array and throws on an empty one.
    /// </summary>
    private JsonNode Any(Func<JsonValueKind, bool> fits) =>
        Pick([.. Below(_root).Where(node => fits(node.GetValueKind()))]);

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
