namespace Kestrova.Engine.Navigation;

/// <summary>
/// Walks its object to a destination, or as near to it as the <see cref="NavigationSurface"/> leads. It plans again
/// after a rebuild and when something else has moved it. While no surface is built it walks straight.
/// </summary>
public sealed class NavigationAgent : SceneComponent
{
    /// <summary>The agent starts up a step this far ahead, so that its feet are not in it when it gets there.</summary>
    private const float StepLookAhead = 0.4f;

    private const float ClimbSpeed = 3;

    [Editable] public float Speed { get; set; } = 3;

    /// <summary>Degrees a second.</summary>
    [Editable] public float TurnSpeed { get; set; } = 540;

    [Editable] public float StoppingDistance { get; set; }

    private readonly List<Vector2> _corners = new(capacity: 32);
    private Vector2? _destination;
    private Vector2 _expectedSpot;
    private int _plannedRevision;

    /// <summary>A stopped agent stands still, and keeps its destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>How it moved over the ground in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsOnSurface => Grid is { } grid && grid.IsOpen(grid.SquareAt(Spot));

    /// <summary>The length of the path that is left, seen from above.</summary>
    public float RemainingDistance
    {
        get
        {
            KeepPathCurrent();
            var (length, from) = (0f, Spot);
            foreach (var corner in _corners)
            {
                (length, from) = (length + Vector2.Distance(from, corner), corner);
            }

            return length;
        }
    }

    private Vector2 Spot => Transform.Position.XZ();

    private WalkGrid? Grid => Engine.Navigation.Surface?.Grid;

    protected override void OnEnable() => Engine.Navigation.Agents.Add(this);

    protected override void OnDisable()
    {
        Engine.Navigation.Agents.Remove(this);
        Velocity = Vector3.Zero;
    }

    public void SetDestination(Vector3 destination)
    {
        _destination = destination.XZ();
        Plan(destination.XZ());
    }

    internal void Advance(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        var from = Spot;
        var walks = !IsStopped && RemainingDistance > StoppingDistance;
        var spot = walks ? Follow(from, Speed * seconds) : from;
        Velocity = new Vector3(spot.X - from.X, 0, spot.Y - from.Y) / seconds;
        Transform.Position = new Vector3(spot.X, HeightAt(spot, seconds), spot.Y);
        if (spot != from)
        {
            _expectedSpot = Spot;
            Transform.Rotation = Transform.Rotation.TurnTowards(Rotations.Facing(Velocity), TurnSpeed * seconds);
        }
    }

    private void KeepPathCurrent()
    {
        var isOutdated = Spot != _expectedSpot || _plannedRevision != Engine.Navigation.Revision;
        if (isOutdated && _destination is { } destination)
        {
            Plan(destination);
        }
    }

    private void Plan(Vector2 destination)
    {
        (_expectedSpot, _plannedRevision) = (Spot, Engine.Navigation.Revision);
        _corners.Clear();
        if (Engine.Navigation.Surface is { } surface)
        {
            surface.PlanPath(Spot, destination, _corners);
        }
        else
        {
            _corners.Add(destination);
        }
    }

    private Vector2 Follow(Vector2 spot, float distance)
    {
        while (_corners is [var corner, ..])
        {
            var leg = Vector2.Distance(spot, corner);
            if (leg > distance)
            {
                return Vector2.Lerp(spot, corner, distance / leg);
            }

            (spot, distance) = (corner, distance - leg);
            _corners.RemoveAt(0);
        }

        return spot;
    }

    private float HeightAt(Vector2 spot, float seconds)
    {
        var height = Transform.Position.Y;
        if (Grid is not { } grid || grid.Heights[grid.SquareAt(spot)] is not (> WalkGrid.NoGround and var ground))
        {
            return height;
        }

        if (grid.SquareAt(spot + (Velocity.XZ().Normalized() * StepLookAhead)) is var ahead && grid.IsOpen(ahead))
        {
            ground = MathF.Max(ground, grid.Heights[ahead]);
        }

        return Math.Clamp(ground, height - (ClimbSpeed * seconds), height + (ClimbSpeed * seconds));
    }
}
