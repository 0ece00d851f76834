/*
 * Checks the order and laziness of descendant searches in a small tree, and how SceneObjectUtils
 * resolves arbitrary values to a scene object or transform.
 */
namespace Kestrova.Core.Tests;

public sealed class HierarchyTests
{
    private const string Content = """
        Scene Yard:
          children:
            Tree:
              tag: ripe
              children:
                A: { children: { A1: { tag: ripe } } }
                B: { tag: ripe }
        """;

    [Fact]
    public void Descendants_come_depth_first_and_include_those_added_on_the_way()
    {
        using var test = TestEngine.Start(Content);
        var tree = test["Tree"].Transform;
        List<string> names = [];

        foreach (var descendant in tree.FindDescendants(_ => true))
        {
            names.Add(descendant.SceneObject.Name);
            if (names.Count == 1)
            {
                // The child is added while the walk stands at A. It becomes Tree's last child, so
                // it is met after B, which requires the walk to read children as it goes.
                test.Scene.CreateObject("Late", tree);
            }
        }

        Assert.Equal(["A", "A1", "B", "Late"], names);
        // Tree carries the tag too but is not its own descendant, and A1 comes before B because
        // depth goes first.
        Assert.Same(test["A1"].Transform, tree.FindDescendantWithTag("ripe"));
        Assert.Null(tree.FindDescendantWithTag("rotten"));
    }

    [Fact]
    public void Only_objects_and_components_lead_to_a_scene_object()
    {
        using var test = TestEngine.Start(Content);

        Assert.Same(test["A"], SceneObjectUtils.GetSceneObjectOrThrow(test["A"].Transform));
        // Null passes through as null even in the throwing variant; a value of the wrong type is
        // what makes it throw.
        Assert.Null(SceneObjectUtils.GetTransformOrThrow(null));
        Assert.Null(SceneObjectUtils.GetTransform("text"));
        Faults.AssertInvalid(
            "Cannot resolve SceneObject from an object of type 'String'.",
            () => SceneObjectUtils.GetTransformOrThrow("text"));
    }
}
