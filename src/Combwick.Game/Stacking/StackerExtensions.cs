/*
 * Wraps the stacker's own TryPop in two shorter forms: one returns null for an empty stack, the
 * other throws if the stack is empty or its top item is already destroyed.
 */
namespace Combwick;

/// <summary>Takes the top item off any stacker.</summary>
public static class StackerExtensions
{
    public static SceneObject? TryPop(this IStacker stacker) => stacker.TryPop(out var item) ? item : null;

    public static SceneObject Pop(this IStacker stacker) => stacker.TryPop() is { IsDestroyed: false } item
        ? item
        : throw new InvalidOperationException("No object left to pop from the stack.");
}
