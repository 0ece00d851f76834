/*
 * Turns a tree of parts into an indexed mesh. Build walks that tree to its leaves, so it relies on
 * the content check having ruled out blank parts and a model that contains itself.
 */
namespace Kestrova.Engine.Graphics.Models;

/// <summary>A mesh that content composes from parts.</summary>
public sealed class Model : Mesh, IContentCheck
{
    [Editable] internal ModelPart[] Parts { get; private set; } = [];

    void IContentCheck.CheckContent()
    {
        if (Parts.Length == 0 || Parts.Contains(null))
        {
            throw new InvalidOperationException("a model needs parts, and none of them may be blank");
        }

        if (Array.Exists(Parts, part => part.Uses(this)))
        {
            throw new InvalidOperationException($"the model '{Name}' uses itself");
        }
    }

    protected override MeshData Build()
    {
        var corners = ModelPart.Build(Parts, color => color);
        var indexOf = new OrderedDictionary<Corner, int>();
        var indices = new int[corners.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            // The index comes back whether the corner is new or known: A, B, C, A, C, D gives 0,
            // 1, 2, 0, 2, 3. Corners that differ only in normal or colour stay apart.
            indexOf.TryAdd(corners[i], indexOf.Count, out indices[i]);
        }

        return new MeshData(
            [.. indexOf.Keys.Select(corner => corner.Position)],
            [.. indexOf.Keys.Select(corner => corner.Normal)],
            [.. indexOf.Keys.Select(corner => corner.Color)],
            indices);
    }
}
