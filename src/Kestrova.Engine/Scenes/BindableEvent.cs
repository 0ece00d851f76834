/*
 * Fires without arguments; Bind stores a binding as an Action made by Wrap, so Invoke calls code
 * and content alike.
 */
namespace Kestrova.Engine.Scenes;

/// <inheritdoc cref="BindableEventBase"/>
public sealed class BindableEvent : BindableEventBase
{
    public void Add(Action listener) => AddListener(listener);

    public void Remove(Action listener) => RemoveListener(listener);

    public void Invoke()
    {
        // Changes replace the array, so listeners may add or remove during the loop.
        foreach (var listener in Listeners)
        {
            if (ShouldCall(listener))
            {
                ((Action)listener)();
            }
        }
    }

    private protected override Delegate Wrap(EventBinding binding) =>
        new Action(() => binding.Call([]));
}
