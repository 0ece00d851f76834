using System.Runtime.CompilerServices;

namespace Kestrova.Engine.Content;

/// <summary>
/// Lets content set a field or property, a private one included, and makes instances copy it from their template.
/// Content writes its name without the underscore, in any letter case.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class EditableAttribute([CallerLineNumber] int line = 0) : Attribute
{
    /// <summary>Keeps fields and properties in the order in which they are declared.</summary>
    internal int Line { get; } = line;
}
