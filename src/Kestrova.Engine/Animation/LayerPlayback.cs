/*
 * Each Advance picks the first state whose conditions hold, moves the shares towards it, and then
 * runs the clocks of the states that still count. LayOver afterwards blends those states by share
 * and lays the result over the poses of earlier layers. The target is the state being faded to,
 * while the settled state is the last one to have reached full share; a null target means that
 * nothing has been entered since the start or since Stop.
 */
namespace Kestrova.Engine.Animation;

/// <summary>Plays one layer for one animator: chooses the state, fades to it and poses the layer's parts.</summary>
internal sealed class LayerPlayback
{
    private readonly Animator _animator;
    private readonly Dictionary<string, float> _parameters;
    private readonly float _fullWeight;
    private readonly StatePlayback[] _states;
    private readonly int[] _covered;
    private StatePlayback _settled;
    private StatePlayback? _target;

    public LayerPlayback(string name, AnimatorLayer layer, Animator animator, AnimatedPart[] parts)
    {
        (Name, Weight, _fullWeight) = (name, layer.Weight, layer.FullWeight);
        (_animator, _parameters) = (animator, animator.Parameters);
        _states = [.. layer.States.Values.Select(state => new StatePlayback(state, parts))];
        _covered = [.. Enumerable.Range(0, parts.Length).Where(part => layer.Covers(parts[part].Path))];
        _settled = _states[0];
        // Wanted falls back on the settled state when no conditions hold, so the first state has
        // to be in place before this call.
        _settled = Wanted();
    }

    public string Name { get; }

    public float Weight { get; set; }

    public AnimatorState Current => _settled.State;

    public AnimatorState? Next => _target == _settled ? null : _target?.State;

    public void Advance(float seconds)
    {
        var target = Wanted();
        if (target != _target)
        {
            Enter(target);
        }

        // Shares change before the clocks run, so a state that has just faded out is no longer
        // advanced. Only the target gets the animator, so states fading out raise no events.
        FadeTowards(target, seconds);
        foreach (var state in _states)
        {
            if (state == target || state.Share > 0)
            {
                state.Advance(seconds, _parameters, state == target ? _animator : null);
            }
        }
    }

    public void LayOver(Span<Pose> poses)
    {
        var influence = Weight / _fullWeight;
        if (influence <= 0)
        {
            return;
        }

        foreach (var part in _covered)
        {
            poses[part] = Pose.Lerp(poses[part], Mix(part, poses[part]), influence);
        }
    }

    /// <summary>Leaves the state that is playing. The next frame starts afresh, without a fade.</summary>
    public void Stop()
    {
        var left = _target;
        _target = null;
        Leave(left);
    }

    private StatePlayback Wanted()
    {
        foreach (var state in _states)
        {
            if (state.State.IsWanted(_parameters))
            {
                return state;
            }
        }

        return _target ?? _settled;
    }

    private void Enter(StatePlayback state)
    {
        var left = _target;
        _target = state;
        if (left is null)
        {
            // With its share at 0, even a looping state starts anew at the chosen progress.
            Array.ForEach(_states, static other => other.Share = 0);
            state.Enter(_animator.ChooseStart());
            state.Share = 1;
            return;
        }

        state.Enter(0);
        Leave(left);
    }

    private void Leave(StatePlayback? left)
    {
        if (left?.State.OnLeave is { } name)
        {
            _animator.Raise(name);
        }
    }

    /// <summary>The other states give way in proportion, so a fade that is interrupted does not jump.</summary>
    private void FadeTowards(StatePlayback target, float seconds)
    {
        var share = target.State.Fade > 0 ? MathF.Min(target.Share + (seconds / target.State.Fade), 1) : 1;
        // If the target goes from 0.2 to 0.3, the others are scaled by 0.7 / 0.8 = 0.875, so their
        // 0.8 becomes 0.7 and the sum stays 1.
        var kept = share < 1 ? (1 - share) / (1 - target.Share) : 0;
        foreach (var state in _states)
        {
            state.Share = state == target ? share : state.Share * kept;
        }

        _settled = share < 1 ? _settled : target;
    }

    private Pose Mix(int part, in Pose below)
    {
        var (mixed, total) = (below, 0f);
        foreach (var state in _states)
        {
            if (state.Share > 0)
            {
                // Dividing by the running total gives a weighted average: shares 0.5, 0.3 and 0.2
                // blend at 1, 0.375 and 0.2. The first blend replaces the starting pose entirely.
                total += state.Share;
                mixed = Pose.Lerp(mixed, state.Sample(part, below), state.Share / total);
            }
        }

        return mixed;
    }
}
