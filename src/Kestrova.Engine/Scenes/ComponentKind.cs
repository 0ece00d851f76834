using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrova.Engine.Scenes;

/// <summary>What a component type asks of the frame: its place in the order, and the hooks that it overrides.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = [];

    private readonly Hook _hooks;

    private ComponentKind(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        foreach (var hook in (ReadOnlySpan<Hook>)[Hook.FirstFrame, Hook.Frame, Hook.AfterFrame])
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!;
            _hooks |= method.DeclaringType == typeof(SceneComponent) ? Hook.None : hook;
        }
    }

    public int Order { get; }

    public static ComponentKind Of(Type type) => Kinds.GetOrAdd(type, static type => new ComponentKind(type));

    public bool Overrides(Hook hook) => (_hooks & hook) != 0;
}
