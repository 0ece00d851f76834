/*
 * Turns the text of one binding into an EventBinding. The regex splits the text, the reader's
 * resolver finds the target object, and reflection picks a public instance method of the given
 * name or the setter of such a property. A fixed argument is read as the type of the chosen
 * method's parameter.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Kestrova.Engine.Content;

/// <summary>Reads an event binding: "Path:Type.Member", with " = value" after it for a fixed argument.</summary>
internal static partial class BindingReader
{
    public static EventBinding Read(ContentNode node, Type eventType, ContentReader reader)
    {
        if (Syntax().Match(node.Text) is not { Success: true, Groups: var groups })
        {
            throw node.Fault($"'{node.Text}' is not of the form Path:Type.Member");
        }

        var target = reader.References.Resolve(node.WithText(groups["target"].Value), typeof(EngineObject));
        var name = groups["member"].Value;
        var methods = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method.Name == name || method.Name == $"set_{name}")
            .ToList();

        if (groups["value"].Success)
        {
            var setter = methods.Find(method => method.GetParameters().Length == 1) ?? throw Unfit();
            var value = reader.Read(node.WithText(groups["value"].Value), setter.GetParameters()[0].ParameterType);
            return new EventBinding(target, setter, [value]);
        }

        // A method that takes the event's own arguments wins over one without parameters. The
        // binding gets null in the first case and an empty argument list in the second.
        return methods.Find(method => Accepts(method, eventType.GenericTypeArguments)) is { } listener
            ? new EventBinding(target, listener, null)
            : new EventBinding(target, methods.Find(method => Accepts(method, [])) ?? throw Unfit(), []);

        ContentException Unfit() => node.Fault($"{target.GetType().Name} has no public '{name}' that fits this event");
    }

    private static bool Accepts(MethodInfo method, Type[] arguments) =>
        method.GetParameters() is var parameters && parameters.Length == arguments.Length
        && parameters.Zip(arguments).All(pair => pair.First.ParameterType.IsAssignableFrom(pair.Second));

    /// <summary>
    /// "Menu:Slider.Value = 0.5" splits into target "Menu:Slider", member "Value" and value "0.5".
    /// </summary>
    [GeneratedRegex(@"^(?<target>[^:]+:\w+)\.(?<member>\w+)(\s*=\s*(?<value>.+))?$")]
    private static partial Regex Syntax();
}
