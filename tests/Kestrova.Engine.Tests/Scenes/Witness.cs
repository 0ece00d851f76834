/*
 * Turns life-cycle hooks and contacts into Journal entries of the form name.hook, all through
 * Note. Tests read the order of these entries, and also use Note directly as an event listener.
 */
namespace Kestrova.Engine.Tests;

/// <summary>Writes its hooks into the <see cref="Journal"/>, and throws in the one that it is told to.</summary>
internal class Witness : SceneComponent, IContactListener
{
    [Editable] public string FailsIn { get; set; } = "";

    public void OnContactEnter(Collider other) => Note("contact");

    public void OnContactExit(Collider other) => Note("parting");

    public void Note(string what)
    {
        Journal.Write($"{SceneObject.Name}.{what}");
        // The entry is written before the throw, so a failing hook still shows in the journal.
        if (what == FailsIn)
        {
            throw new InvalidOperationException($"Failed in {what}");
        }
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}
