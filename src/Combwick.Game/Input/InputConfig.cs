/*
 * Wraps one action set, built from an embedded JSON description, and offers its maps, bindings and
 * control schemes by name. The description is read once for the whole class, while each instance
 * parses it into a set of its own, so enabling, masking or disposing one leaves the others' sets
 * alone. Enumerating an instance walks the actions of all maps in order, and the searches build on
 * that.
 */
using System.Collections;

namespace Combwick;

/// <summary>The input actions by name, built from InputConfig.json. Each user makes and disposes its own.</summary>
public sealed class InputConfig : IEnumerable<InputAction>, IDisposable
{
    private static readonly string Description = ReadDescription();

    public InputConfig()
    {
        // The asset is ready here, since property initializers run before the constructor's body.
        // Both maps must bear the names of these properties in the description.
        Player = new PlayerActions(asset[nameof(Player)]);
        UI = new UIActions(asset[nameof(UI)]);
    }

    public InputActionSet asset { get; } = new(Description);

    public PlayerActions Player { get; }

    public UIActions UI { get; }

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<string>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<ControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> bindings => asset.Maps.SelectMany(map => map.Bindings);

    /// <summary>
    /// Each scheme is looked up on first use and then kept; a name that the description lacks makes
    /// First throw.
    /// </summary>
    public ControlScheme KeyboardMouseScheme => field ??= FindScheme("Keyboard&Mouse");

    public ControlScheme GamepadScheme => field ??= FindScheme("Gamepad");

    public ControlScheme TouchScheme => field ??= FindScheme("Touch");

    public ControlScheme JoystickScheme => field ??= FindScheme("Joystick");

    public ControlScheme XRScheme => field ??= FindScheme("XR");

    public void Enable() => asset.SetEnabled(true);

    public void Disable() => asset.SetEnabled(false);

    public bool Contains(InputAction action) => asset.Maps.Any(map => map.Actions.Contains(action));

    /// <summary>
    /// The first action whose name or id fits wins, in map order. A miss gives null, or an
    /// exception if failIfMissing is set.
    /// </summary>
    public InputAction? FindAction(string nameOrId, bool failIfMissing = false) =>
        this.FirstOrDefault(action => action.Name == nameOrId || action.Id == nameOrId)
        ?? (failIfMissing ? throw new KeyNotFoundException($"There is no input action '{nameOrId}'.") : null);

    /// <summary>The first binding that matches the mask, and the action that it feeds.</summary>
    public InputBinding? FindBinding(InputBinding mask, out InputAction? action)
    {
        var binding = bindings.FirstOrDefault(binding => binding.Matches(mask));
        // A binding refers to its action by a string, which FindAction accepts as name or id. The
        // action can be null even when a binding is found.
        action = binding is null ? null : FindAction(binding.Action);
        return binding;
    }

    public IEnumerator<InputAction> GetEnumerator() => asset.Maps.SelectMany(map => map.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => asset.Dispose();

    private static string ReadDescription()
    {
        var resource = typeof(InputConfig).Assembly.GetManifestResourceStream("InputConfig.json")!;
        using var reader = new StreamReader(resource);
        return reader.ReadToEnd();
    }

    private ControlScheme FindScheme(string name) => controlSchemes.First(scheme => scheme.Name == name);
}
