namespace Combwick.Testing;

/// <summary>Steers the beekeeper round water and obstacles with the joystick, one frame at a time.</summary>
public sealed class Walker
{
    private const float Near = 0.15f;
    private const int FramesPerPlan = 45;

    /// <summary>Degrees to try in turn when the shore is straight ahead.</summary>
    private static readonly float[] Swerves = [0, 20, -20, 40, -40, 60, -60, 80, -80];

    private readonly List<Vector2> _corners = [];
    private readonly Collider[] _ground = new Collider[1];
    private Vector2 _goal = Vector2.NaN;
    private int _framesToNextPlan;

    /// <summary>Sets the joystick for the next frame. True, and lets go, once it is as near as one can get.</summary>
    public bool HeadFor(GameSceneScanner level, Vector3 goal)
    {
        var here = level.Player.Transform.Position.XZ();
        if (goal.XZ() != _goal || --_framesToNextPlan <= 0)
        {
            (_goal, _framesToNextPlan) = (goal.XZ(), FramesPerPlan);
            _corners.Clear();
            level.NavigationSurface.Require<NavigationSurface>().PlanPath(here, _goal, _corners);
        }

        while (_corners.Count > 0 && Vector2.Distance(here, _corners[0]) < MathF.Max(Near, Stride(level)))
        {
            _corners.RemoveAt(0);
        }

        if (_corners.Count == 0 || FindHeading(level, _corners[0] - here) is not { } heading)
        {
            level.Engine.LetGo();
            return _corners.Count == 0 || (_corners.Count == 1 && Vector2.Distance(here, _corners[0]) < 3 * Near);
        }

        level.Engine.Steer(heading, level.UI.Require<CanvasRoot>().ScaleFactor);
        return false;
    }

    private static float Stride(GameSceneScanner level) =>
        level.Player.NavigationController!.MovementSpeed * level.Engine.Clock.DeltaTime;

    /// <summary>The beekeeper looks further ahead for water than a path keeps away from it.</summary>
    private Vector2? FindHeading(GameSceneScanner level, Vector2 way)
    {
        var legs = level.Player.NavigationController!;
        var reach = legs.LookAheadDistance + Stride(level);
        foreach (var swerve in Swerves)
        {
            var heading = Vector2.Transform(way.Normalized(), Matrix3x2.CreateRotation(float.DegreesToRadians(swerve)));
            var probe = legs.Transform.Position + (new Vector3(heading.X, 0, heading.Y) * reach);
            if (level.Engine.Physics.OverlapSphere(probe, 0.01f, _ground, legs.OverlapSphereLayerMask) > 0)
            {
                return heading;
            }
        }

        return null;
    }
}
