/*
 * Hands one argument to its listeners, among which a binding from content takes part through the
 * Action that Wrap makes.
 */
namespace Kestrova.Engine.Scenes;

/// <inheritdoc cref="BindableEventBase"/>
public sealed class BindableEvent<T> : BindableEventBase
{
    public void Add(Action<T> listener) => AddListener(listener);

    /// <summary>
    /// Of a listener added twice, only the first entry goes.
    /// </summary>
    public void Remove(Action<T> listener) => RemoveListener(listener);

    public void Invoke(T argument)
    {
        foreach (var listener in Listeners)
        {
            if (ShouldCall(listener))
            {
                ((Action<T>)listener)(argument);
            }
        }
    }

    private protected override Delegate Wrap(EventBinding binding) =>
        new Action<T>(argument => binding.Call([argument]));
}
