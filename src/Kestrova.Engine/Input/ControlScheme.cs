namespace Kestrova.Engine.Input;

/// <summary>A set of devices that are played together, and the group of bindings that belongs to them.</summary>
public sealed record ControlScheme(string Name, string BindingGroup, IReadOnlyList<ControlScheme.Device> Devices)
{
    public sealed record Device(string DevicePath, bool IsOptional, bool IsOR);
}
