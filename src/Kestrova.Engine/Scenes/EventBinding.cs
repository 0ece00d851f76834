using System.Reflection;

namespace Kestrova.Engine.Scenes;

/// <summary>A listener that content has bound to an event.</summary>
/// <param name="Arguments">What the method is given, or null to pass the event's own arguments on.</param>
internal sealed record EventBinding(EngineObject Target, MethodInfo Method, object?[]? Arguments)
{
    public void Call(object?[] eventArguments)
    {
        if (!Target.IsDestroyed)
        {
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments ?? eventArguments, null);
        }
    }
}
