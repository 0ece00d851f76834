/*
 * Passes three arguments to listeners from code and, packed by Wrap into one list, to bindings
 * from content.
 */
namespace Kestrova.Engine.Scenes;

/// <inheritdoc cref="BindableEventBase"/>
public sealed class BindableEvent<T1, T2, T3> : BindableEventBase
{
    public void Add(Action<T1, T2, T3> listener) => AddListener(listener);

    public void Remove(Action<T1, T2, T3> listener) => RemoveListener(listener);

    public void Invoke(T1 first, T2 second, T3 third)
    {
        foreach (var listener in Listeners)
        {
            // The cast below holds because Add and Wrap let in only this delegate type.
            if (ShouldCall(listener))
            {
                ((Action<T1, T2, T3>)listener)(first, second, third);
            }
        }
    }

    private protected override Delegate Wrap(EventBinding binding) =>
        new Action<T1, T2, T3>((first, second, third) => binding.Call([first, second, third]));
}
