/*
 * Checks the grid that Stacker3D fills: the order of its cells, overflow, removal, change notices
 * and the scaling animation. Start places one stacker with the given settings and Push adds an
 * object for each letter, returning them in push order, whereas the stacker itself lists the
 * newest first.
 */
namespace Combwick.Game.Tests;

public class StackerTests
{
    /// <summary>
    /// The axis named first advances fastest. With [X, Z, Y], two cells along X fill, then the next
    /// row at Z 3, and the fifth object opens the layer at Y 2. [Y, Y, Z] names an axis twice and
    /// omits X, so it gives the same cells as [X, Z, Y].
    /// </summary>
    [Theory]
    [InlineData("[X, Z, Y]", "0,0,0 1,0,0 0,0,3 1,0,3 0,2,0")]
    [InlineData("[Y, X, Z]", "0,0,0 0,2,0 1,0,0 1,2,0 0,0,3")]
    [InlineData("[Y, Y, Z]", "0,0,0 1,0,0 0,0,3 1,0,3 0,2,0")]
    public void Cells_fill_in_the_order_of_the_axes_or_in_the_usual_one_if_that_is_unsound(string axes, string cells)
    {
        using var test = Start($"size: [2, 2, 2], cellSize: [1, 2, 3], orderedAxis: {axes}");

        // The pallet stands away from the origin, so its position is subtracted to leave the
        // offset of the cell.
        var places = Push(test, "ABCDE").Select(item => item.Transform.Position - test["Pallet"].Transform.Position);

        Assert.Equal(cells, string.Join(' ', places.Select(place => $"{place.X},{place.Y},{place.Z}")));
    }

    [Fact]
    public void What_does_not_fit_waits_hidden_and_leaves_first()
    {
        using var test = Start("size: [2, 1, 1]");
        var stacker = test.Get<Stacker3D>();

        var items = Push(test, "ABC");

        Assert.Equal([true, true, false], items.Select(item => item.IsActive));
        Assert.Equal(["C", "B", "A"], stacker.Objects.Select(item => item.Name));
        // The query is lazy: one pop happens for each item as the assertion walks it, which leaves
        // the stacker empty for the refusal below. C, hidden for want of a cell, leaves first and
        // is shown again.
        Assert.Equal(["C", "B", "A"], items.Select(_ => stacker.Pop().Name));
        Assert.True(items[2].IsActive);
        var refusal = Assert.Throws<InvalidOperationException>(stacker.Pop);
        Assert.Equal("No object left to pop from the stack.", refusal.Message);
    }

    [Fact]
    public void A_full_stacker_without_overflow_refuses_more()
    {
        using var test = Start("size: [2, 1, 1], allowOverflow: false");

        var refusal = Assert.Throws<InvalidOperationException>(() => Push(test, "ABC"));

        Assert.Equal("Cannot push the object; the stacker is full.", refusal.Message);
        // The refused third push must leave the count as it was.
        Assert.Equal(2, test.Get<Stacker3D>().ObjectsCount);
    }

    [Fact]
    public void The_pile_settles_when_an_object_is_destroyed_from_outside_and_tells_of_it_in_that_frame()
    {
        using var test = Start("size: [2, 1, 1]");
        var (stacker, items, counts) = (test.Get<Stacker3D>(), Push(test, "ABC"), new List<int>());
        stacker.OnObjectsChanged.Add(changed => counts.Add(changed.ObjectsCount));

        items[0].Destroy();
        // The count and the list are right at once, but the notice and the new places are only
        // checked after a step.
        Assert.Equal(2, stacker.ObjectsCount);
        Assert.Equal(["C", "B"], stacker.Objects.Select(item => item.Name));
        test.Step();

        Assert.Equal([2], counts);
        Assert.Equal(["C", "B"], stacker.Objects.Select(item => item.Name));
        // B moves from the second cell into the first, and C leaves the overflow for the second,
        // which makes it visible.
        Assert.Equal([Vector3.Zero, Vector3.UnitX], items[1..].Select(item => item.Transform.LocalPosition));
        Assert.True(items[2].IsActive);
    }

    [Fact]
    public void Clearing_destroys_everything_and_tells_of_each_object_and_of_the_end()
    {
        using var test = Start("size: [2, 1, 1]");
        var items = Push(test, "ABC");
        List<int> counts = [];
        test.Get<Stacker3D>().OnObjectsChanged.Add(stacker => counts.Add(stacker.ObjectsCount));

        test.Get<Stacker3D>().Clear();
        test.Step();

        // One notice for each of the three objects, then a last one at zero for the end of
        // clearing; the step before this would expose any late notice from the destroyed objects.
        Assert.Equal([2, 1, 0, 0], counts);
        Assert.All(items, item => Assert.True(item.IsDestroyed));
    }

    [Fact]
    public void Objects_grow_when_they_are_placed_and_shrink_when_they_are_taken()
    {
        using var test = Start("animationDuration: 0.2");
        var item = Push(test, "A")[0].Transform;
        // Growth starts from a flat object, with only the height at zero; 0.3 seconds is enough
        // for the animation of 0.2 to finish.
        Assert.Equal(new Vector3(1, 0, 1), item.LocalScale);
        test.Run(seconds: 0.3f);
        Assert.Equal(Vector3.One, item.LocalScale);

        test.Get<Stacker3D>().Pop();
        test.Run(seconds: 0.3f);

        Assert.Equal(new Vector3(1, 0, 1), item.LocalScale);
    }

    private static TestEngine Start(string settings) => TestEngine.Start($$"""
        Scene Yard:
          children:
            Pallet: { at: [5, 0, 5], components: { Stacker3D: { {{settings}} } } }
        """);

    private static SceneObject[] Push(TestEngine test, string names)
    {
        SceneObject[] items = [.. names.Select(name => test.Scene.CreateObject($"{name}"))];
        Array.ForEach(items, test.Get<Stacker3D>().Push);
        return items;
    }
}
