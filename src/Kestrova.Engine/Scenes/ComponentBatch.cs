namespace Kestrova.Engine.Scenes;

/// <summary>Components that get a hook together. A batch is used again, as objects often come and go.</summary>
internal sealed class ComponentBatch
{
    [ThreadStatic]
    private static Stack<ComponentBatch>? _spares;

    public List<SceneComponent> Components { get; } = [];

    /// <summary>An empty batch. A hook may start another while this one is still being called.</summary>
    public static ComponentBatch Start() => (_spares ??= []).TryPop(out var spare) ? spare : new ComponentBatch();

    /// <summary>Calls the components by execution order and then as they were added, which ends the batch.</summary>
    public void Finish(Action<SceneComponent> call, bool highOrdersFirst = false)
    {
        // There are only a few orders, so each gets a pass of its own.
        for (var rank = int.MinValue; rank < int.MaxValue;)
        {
            var nextRank = int.MaxValue;
            foreach (var component in Components)
            {
                var own = highOrdersFirst ? -component.Kind.Order : component.Kind.Order;
                if (own == rank)
                {
                    call(component);
                }
                else if (own > rank)
                {
                    nextRank = Math.Min(nextRank, own);
                }
            }

            rank = nextRank;
        }

        Components.Clear();
        _spares!.Push(this);
    }
}
