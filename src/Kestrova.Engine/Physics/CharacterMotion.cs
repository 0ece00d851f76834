namespace Kestrova.Engine.Physics;

/// <summary>
/// Corrects a character that is walked through its transform. Obstacles only push it sideways, and never off the
/// land; the ground only carries it. Where there is no ground at all it stays at its height.
/// </summary>
internal sealed class CharacterMotion(Body body, LayerMask groundLayers)
{
    /// <summary>A faster move is no walk: the character was put there, and nothing on the way holds it back.</summary>
    private const float FastestWalk = 15;

    private const float FootprintInRadii = 0.5f;
    private const float FarthestEscape = 4;
    private const float EscapeSpacing = 0.1f;
    private const int EscapeDirections = 24;

    private readonly Surroundings _around = new(body.Engine.Physics, groundLayers);
    private Vector2? _lastSpot;
    private float _lastHeight;

    public void Step(float acceleration, float seconds)
    {
        if (body.FindSolid() is { } own)
        {
            KeepClear(own, longestWalk: 0);
            Settle(own, acceleration, seconds);
        }
    }

    public void HoldBack(float seconds)
    {
        if (body.FindSolid() is { } own && own.Shape.Center.XZ() != _lastSpot)
        {
            KeepClear(own, FastestWalk * seconds);
        }
    }

    private static Vector2 Around(Vector2 spot, float distance, float turns) =>
        spot + (new Vector2(float.SinPi(2 * turns), -float.CosPi(2 * turns)) * distance);

    private void KeepClear(ColliderProxy own, float longestWalk)
    {
        var spot = own.Shape.Center.XZ();
        var from = _lastSpot is { } last && Vector2.Distance(last, spot) <= longestWalk ? last : spot;
        _around.LookAround(own, (2 * Vector2.Distance(from, spot)) + Surroundings.Tolerance);
        var clear = _around.IsFree(from) ? Slide(from, spot) : Escape(own, spot);
        if (clear != spot)
        {
            body.Transform.Position += new Vector3(clear.X - spot.X, 0, clear.Y - spot.Y);
            body.Engine.Physics.BroadPhase.MeasureChanged();
        }

        _lastSpot = own.Shape.Center.XZ();
    }

    /// <summary>Retraces a walk in short strides, so that a long frame carries nobody through a trunk.</summary>
    private Vector2 Slide(Vector2 from, Vector2 to)
    {
        var strides = MathF.Ceiling(Vector2.Distance(from, to) / MathF.Max(_around.Radius / 2, EscapeSpacing));
        var spot = from;
        var wasPushed = false;
        for (var i = 0; i < strides; i++)
        {
            var aim = spot + ((to - from) / strides);
            var pushed = _around.PushOut(aim);
            wasPushed |= pushed != aim;
            if (pushed is not { } next || (wasPushed && LeavesLand(spot, next)))
            {
                return spot;
            }

            spot = next;
        }

        return wasPushed ? spot : to;
    }

    private bool LeavesLand(Vector2 from, Vector2 to) =>
        _around.GroundAt(to) is null && _around.GroundAt(from) is not null;

    /// <summary>The nearest free spot well on the land, for a character that finds itself inside an obstacle.</summary>
    private Vector2 Escape(ColliderProxy own, Vector2 spot)
    {
        _around.LookAround(own, FarthestEscape);
        var needsLand = _around.GroundAt(spot) is not null;
        if (_around.PushOut(spot) is { } beside && (!needsLand || IsInland(beside)))
        {
            return beside;
        }

        for (var distance = EscapeSpacing; distance < FarthestEscape; distance += EscapeSpacing)
        {
            for (var i = 0f; i < EscapeDirections; i++)
            {
                var candidate = Around(spot, distance, i / EscapeDirections);
                if (_around.IsFree(candidate) && (!needsLand || IsInland(candidate)))
                {
                    return candidate;
                }
            }
        }

        return spot;
    }

    private bool IsInland(Vector2 spot)
    {
        for (var turns = 0f; turns < 1; turns += 0.125f)
        {
            if (_around.GroundAt(Around(spot, _around.Radius, turns)) is null)
            {
                return false;
            }
        }

        return true;
    }

    private void Settle(ColliderProxy own, float acceleration, float seconds)
    {
        var ground = _around.GroundAt(own.Shape.Center.XZ(), _around.Radius * FootprintInRadii);
        var drop = own.Bounds.Min.Y - ground ?? 0;

        // Whoever lifts the character holds it up: its fall starts anew.
        var speed = body.Transform.Position.Y > _lastHeight ? 0 : body.Velocity.Y;
        var rise = MathF.Max((speed + (acceleration * seconds / 2)) * seconds, -drop);
        var isCarried = MathF.Abs(drop) <= Surroundings.Tolerance;
        body.Velocity = isCarried || rise == -drop ? Vector3.Zero : Vector3.UnitY * (speed + (acceleration * seconds));
        if (!isCarried)
        {
            body.Transform.Position += Vector3.UnitY * rise;
        }

        _lastHeight = body.Transform.Position.Y;
    }
}
