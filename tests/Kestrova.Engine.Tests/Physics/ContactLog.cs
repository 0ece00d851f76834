/*
 * Records the contacts of its object as "+name" and "-name" in the order heard, until Take empties
 * the list.
 */
namespace Kestrova.Engine.Tests;

internal sealed class ContactLog : SceneComponent, IContactListener
{
    private readonly List<string> _heard = [];

    public Action? WhenEntered { get; set; }

    public void OnContactEnter(Collider other)
    {
        // Noted before the callback, so one that throws still leaves its entry.
        _heard.Add($"+{other.SceneObject.Name}");
        WhenEntered?.Invoke();
    }

    public void OnContactExit(Collider other) => _heard.Add($"-{other.SceneObject.Name}");

    /// <summary>What was heard since the last call.</summary>
    public string Take()
    {
        var heard = string.Join(' ', _heard);
        _heard.Clear();
        return heard;
    }
}
