/*
 * Step first moves the body and then turns it. Fly treats its collider as a ball and splits the
 * frame into strides; after each one it pushes the ball out of solids it overlaps and lets Rebound
 * change the velocities. The solids are gathered once per flight, so the search covers the
 * farthest that starting speed and acceleration could carry the body.
 */
namespace Kestrova.Engine.Physics;

/// <summary>Throws, spins and bounces a free body, as a ball. One that is weightless and still is left alone.</summary>
internal sealed class TumblingMotion(Body body, float bounciness, float friction)
{
    private const float SmallestRadius = 0.05f;
    private const float SlowestRebound = 0.5f;
    private const float LongestStrideInRadii = 0.8f;
    private const int MostStrides = 64;

    private readonly List<ColliderProxy> _solids = [];

    public void Step(Vector3 acceleration, float seconds)
    {
        if (body.Velocity != Vector3.Zero || acceleration != Vector3.Zero)
        {
            Fly(acceleration, seconds);
        }

        if (body.AngularVelocity.Normalized() is var axis && axis != Vector3.Zero)
        {
            var turn = Quaternion.CreateFromAxisAngle(axis, body.AngularVelocity.Length() * seconds);
            body.Transform.Rotation = Quaternion.Normalize(turn * body.Transform.Rotation);
        }
    }

    private void Fly(Vector3 acceleration, float seconds)
    {
        var reach = (body.Velocity.Length() + (acceleration.Length() * seconds)) * seconds;
        var ball = LookAround(reach);

        // Strides shorter than the radius keep the centre out of the solids, however long the frame.
        var needed = _solids.Count == 0 ? 1 : MathF.Ceiling(reach / (ball.Rounding * LongestStrideInRadii));
        // A reach of 0.5 and a radius of 0.1 give 0.5 / 0.08 = 6.25, so 7 strides; past the limit
        // of 64 they grow longer.
        var strides = (int)Math.Clamp(needed, 1, MostStrides);
        var duration = seconds / strides;
        var travel = Vector3.Zero;
        for (var i = 0; i < strides; i++)
        {
            travel += (body.Velocity + (acceleration * duration / 2)) * duration;
            body.Velocity += acceleration * duration;
            foreach (var solid in _solids)
            {
                if ((ball with { Center = ball.Center + travel }).GapTo(solid.Shape, out var away) is var gap and < 0)
                {
                    travel -= away * gap;
                    // The bar rises by the speed that one stride adds, so that a resting ball is
                    // not set bouncing by its own weight.
                    Rebound(away, SlowestRebound + (acceleration.Length() * duration));
                }
            }
        }

        body.Transform.Position += travel;
    }

    private ConvexShape LookAround(float reach)
    {
        // Cleared first, since a body without a solid of its own flies on with an empty list, in
        // one stride.
        _solids.Clear();
        if (body.FindSolid() is not { } own)
        {
            return default;
        }

        var half = own.Bounds.Extents;
        var radius = MathF.Max(SmallestRadius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        body.Engine.Physics.FindSolids(own, own.Bounds.Grown(reach + SmallestRadius), _solids);
        return ConvexShape.Sphere(own.Shape.Center, radius);
    }

    private void Rebound(Vector3 away, float slowest)
    {
        var impact = -Vector3.Dot(body.Velocity, away);
        if (impact <= 0)
        {
            return;
        }

        var along = body.Velocity + (away * impact);
        // Friction 0.5, impact 4 and a sliding speed of 10 keep 1 - 2 / 10 = 0.8 of the slide and
        // of the spin.
        var kept = MathF.Max(0, 1 - (friction * impact / MathF.Max(along.Length(), float.Epsilon)));
        body.Velocity = (along * kept) + (away * (impact > slowest ? impact * bounciness : 0));
        body.AngularVelocity *= kept;
    }
}
