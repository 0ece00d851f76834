/*
 * Subscribes a listener's methods to a map's actions and takes them off again, using the pairs
 * that a derived class returns from HandlersOf. _listeners records who is subscribed, so adding
 * twice or removing a stranger changes nothing.
 */
namespace Combwick;

/// <summary>One map of the input description, to which a whole listener can be subscribed at once.</summary>
public abstract class InputActions<TListener>(InputActionMap map)
    where TListener : class
{
    private readonly List<TListener> _listeners = [];

    public bool enabled => map.Enabled;

    public InputActionMap Get() => map;

    public void Enable() => map.Enabled = true;

    public void Disable() => map.Enabled = false;

    public void AddCallbacks(TListener? listener)
    {
        if (listener is null || _listeners.Contains(listener))
        {
            return;
        }

        _listeners.Add(listener);
        foreach (var (action, handler) in HandlersOf(listener))
        {
            action.Started += handler;
            action.Performed += handler;
            action.Canceled += handler;
        }
    }

    public void RemoveCallbacks(TListener listener)
    {
        if (!_listeners.Remove(listener))
        {
            return;
        }

        // These are newly made delegates, yet they remove the old ones, because delegates are
        // equal when target and method are. HandlersOf must therefore return the listener's own
        // methods, not capturing lambdas.
        foreach (var (action, handler) in HandlersOf(listener))
        {
            action.Started -= handler;
            action.Performed -= handler;
            action.Canceled -= handler;
        }
    }

    public void SetCallbacks(TListener? listener)
    {
        // The copy is needed because RemoveCallbacks changes the list during the walk.
        _listeners.ToList().ForEach(RemoveCallbacks);
        AddCallbacks(listener);
    }

    protected abstract (InputAction, Action<InputAction>)[] HandlersOf(TListener listener);
}
