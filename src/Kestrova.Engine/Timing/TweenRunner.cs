/*
 * Tweens add themselves here when constructed and remove themselves through Kill, often while
 * Advance or KillAllOf is walking the roster, so the roster has to allow changes during
 * enumeration.
 */
namespace Kestrova.Engine.Timing;

/// <summary>Advances the running tweens, in the order in which they were started.</summary>
public sealed class TweenRunner
{
    private readonly Roster<Tween> _running = new();

    public int Count => _running.Count;

    internal void Add(Tween tween) => _running.Add(tween);

    internal void Remove(Tween tween) => _running.Remove(tween);

    internal T? FirstOf<T>(EngineObject target)
        where T : Tween
    {
        // The earliest match wins. A tween that asks from its own Begin is already listed, so it
        // may get itself back.
        foreach (var tween in _running)
        {
            if (tween.Target == target && tween is T match)
            {
                return match;
            }
        }

        return null;
    }

    internal void KillAllOf(EngineObject target)
    {
        foreach (var tween in _running)
        {
            if (tween.Target == target)
            {
                tween.Kill();
            }
        }
    }

    internal void Advance(float seconds)
    {
        foreach (var tween in _running)
        {
            try
            {
                tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                // Killed first, or it would throw again on the next frame. If it had not yet
                // completed, tweens chained to it with Then die as well.
                tween.Kill();
                tween.Target.Engine.Console.Exception(exception, tween.Target);
            }
        }
    }
}
