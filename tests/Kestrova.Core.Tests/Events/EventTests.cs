/*
 * Checks who hears an event and in which order, and that a disposal callback is spent after one
 * run.
 */
namespace Kestrova.Core.Tests;

public sealed class EventTests
{
    [Fact]
    public void An_event_reaches_the_handlers_of_its_exact_type_and_then_the_global_ones()
    {
        var registry = new EventsRegistry();
        List<string> heard = [];
        // Registered first but heard last: global handlers follow the typed ones. The handler for
        // object hears neither strings nor numbers.
        registry.RegisterGlobal(any => heard.Add($"global {any}"));
        registry.Register<object>(any => heard.Add($"base {any}"));
        registry.Register<string>(heard.Add);

        registry.Invoke("one");
        // This makes a new delegate, which matches the registered one because delegates with the
        // same target and method are equal.
        registry.Unregister<string>(heard.Add);
        registry.Invoke("two");
        registry.Invoke(3);

        Assert.Equal(["one", "global one", "global two", "global 3"], heard);
    }

    [Fact]
    public void A_disposal_callback_runs_once_even_if_it_fails()
    {
        var disposable = new CallbackDisposable(() => throw new IOException());

        Assert.Throws<IOException>(disposable.Dispose);
        Assert.Null(Record.Exception(disposable.Dispose));
    }
}
