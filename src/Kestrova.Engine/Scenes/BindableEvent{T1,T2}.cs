/*
 * Passes two arguments to its listeners in turn; Wrap makes a binding into such a listener by
 * packing them into one list.
 */
namespace Kestrova.Engine.Scenes;

/// <inheritdoc cref="BindableEventBase"/>
public sealed class BindableEvent<T1, T2> : BindableEventBase
{
    public void Add(Action<T1, T2> listener) => AddListener(listener);

    /// <summary>
    /// Delegates compare by method and target, so a fresh one for the same method works too.
    /// </summary>
    public void Remove(Action<T1, T2> listener) => RemoveListener(listener);

    public void Invoke(T1 first, T2 second)
    {
        foreach (var listener in Listeners)
        {
            if (ShouldCall(listener))
            {
                ((Action<T1, T2>)listener)(first, second);
            }
        }
    }

    private protected override Delegate Wrap(EventBinding binding) =>
        new Action<T1, T2>((first, second) => binding.Call([first, second]));
}
