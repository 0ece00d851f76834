/*
 * New components wait in a joining list until the next run, which sorts them in by order, calls
 * the hook on live ones and drops the rest.
 */
namespace Kestrova.Engine.Scenes;

/// <summary>The components that get one per-frame hook, in execution order. They may come and go as it runs.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<SceneComponent> _members = [];
    private readonly List<SceneComponent> _joining = [];

    public bool HasNewcomers => _joining.Count > 0;

    public void Add(SceneComponent component)
    {
        // The Scheduled bit outlasts a disable, so a component switched off and on between runs
        // keeps its single entry.
        if (component.Kind.Overrides(hook) && (component.Scheduled & hook) == 0)
        {
            component.Scheduled |= hook;
            _joining.Add(component);
        }
    }

    public void Run()
    {
        AdmitNewcomers();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (component.IsLive)
            {
                component.Call(hook);
            }

            // Liveness is tested again because the hook itself may have disabled the component.
            if (component.IsLive && hook != Hook.FirstFrame)
            {
                _members[kept++] = component;
            }
            else
            {
                component.Scheduled &= ~hook;
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    private void AdmitNewcomers()
    {
        foreach (var component in _joining)
        {
            var index = _members.Count;
            // Stopping at an equal order keeps joining order: 5 joining 0, 5, 10 lands at index 2.
            while (index > 0 && _members[index - 1].Kind.Order > component.Kind.Order)
            {
                index--;
            }

            _members.Insert(index, component);
        }

        _joining.Clear();
    }
}
