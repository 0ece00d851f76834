using System.Text.Json;

namespace Kestrova.Engine.Input;

/// <summary>
/// Action maps and control schemes read from a JSON description. Bindings to the position and the press of the first
/// two fingers are live until the set is disposed; all others are carried as data.
/// </summary>
public sealed class InputActionSet : IDisposable
{
    private const string Touchscreen = "<Touchscreen>";

    private static readonly string[] Fingers = ["primaryTouch", "touch1"];

    private readonly InputHub _hub = GameEngine.Current.Input;
    private readonly List<Route> _routes = [];

    public InputActionSet(string json)
    {
        (Name, Maps, ControlSchemes) = JsonSerializer.Deserialize<Description>(json, JsonSerializerOptions.Web)
            ?? throw new JsonException("The input description is empty.");

        // Positions go first, so that a press finds its finger already in place.
        AddRoutes("position", isPress: false);
        AddRoutes("press", isPress: true);
        _hub.Pointer += HandlePointer;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> Maps { get; }

    public IReadOnlyList<ControlScheme> ControlSchemes { get; }

    /// <summary>When set, only the bindings that match it are heard.</summary>
    public InputBinding? BindingMask { get; set; }

    /// <summary>When set, only the devices with these paths are heard.</summary>
    public IReadOnlyList<string>? Devices { get; set; }

    public InputActionMap this[string name] => Maps.FirstOrDefault(map => map.Name == name)
        ?? throw new KeyNotFoundException($"There is no input map '{name}'.");

    public void SetEnabled(bool enabled)
    {
        foreach (var map in Maps)
        {
            map.Enabled = enabled;
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _hub.Pointer -= HandlePointer;
    }

    private void AddRoutes(string control, bool isPress) => _routes.AddRange(
        from map in Maps
        from binding in map.Bindings
        let finger = Array.FindIndex(Fingers, name => binding.Path == $"{Touchscreen}/{name}/{control}")
        where finger >= 0
        select new Route(map, binding, map[binding.Action], finger, isPress));

    private void HandlePointer(PointerEvent touch)
    {
        if (touch.Phase == PointerPhase.Wheel || Devices?.Contains(Touchscreen) == false)
        {
            return;
        }

        foreach (var (map, binding, action, finger, isPress) in _routes)
        {
            if (finger != touch.Finger || !map.Enabled || (BindingMask is not null && !binding.Matches(BindingMask)))
            {
                continue;
            }

            if (!isPress)
            {
                action.Point(touch.Position);
            }
            else if (touch.Phase == PointerPhase.Down)
            {
                action.Press();
            }
            else if (touch.Phase != PointerPhase.Move)
            {
                action.Release();
            }
        }
    }

    private sealed record Description(string Name, InputActionMap[] Maps, ControlScheme[] ControlSchemes);

    private sealed record Route(InputActionMap Map, InputBinding Binding, InputAction Action, int Finger, bool IsPress);
}
