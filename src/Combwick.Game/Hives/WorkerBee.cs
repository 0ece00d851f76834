/*
 * Drives a bee with one endless routine, started on enabling, that waits for a hive and then takes
 * one step per round. NextStep picks the step from State; the step sets the state that comes next
 * and returns a wait, which the routine sits out before it goes on. State therefore names the leg
 * under way. _activeFlower holds the flower that has the bee registered, from take-off until the
 * bee leaves for home.
 */
namespace Combwick;

/// <summary>Sends a bee from its hive to the flowers and back, or round the hive while there are none.</summary>
public sealed class WorkerBee : SceneComponent
{
    /// <summary>With a minimum of 0 or less the bee circles at its own top speed.</summary>
    [Editable] public Vector2 IdleMovementSpeedRange { get; set; }

    [Editable] public Vector2 FlyAroundRadiusRange { get; set; } = new(1, 2);

    [Editable] public Vector2 FlyAroundHeightRange { get; set; } = new(1, 5);

    [Editable] public float SitOnFlowerDuration { get; set; } = 2;

    [Editable] public float StayInHiveDuration { get; set; } = 2;

    private Bee _bee = null!;
    private GameManager _gameManager = null!;
    private FlowerObject? _activeFlower;

    public WorkerBeeState State { get; set; }

    public HiveObject? Hive => _bee.Hive;

    protected override void OnCreate()
    {
        _bee = Require<Bee>();
        _gameManager = this.GetSceneScanner().GameManager;
    }

    protected override void OnEnable() => Run(ExecuteWorkerRoutine());

    /// <summary>
    /// A bee destroyed on its way to a flower, or on it, would otherwise stay registered there.
    /// </summary>
    protected override void OnDestroy() => _activeFlower?.RemoveBee(_bee);

    private IEnumerator<Wait> ExecuteWorkerRoutine()
    {
        while (Hive is null)
        {
            yield return Wait.Frame;
        }

        while (true)
        {
            if (!_gameManager.IsPaused)
            {
                yield return NextStep(Hive);
            }

            // While the game is paused this is the loop's only yield; without it the loop would
            // never give control back.
            yield return Wait.Frame;
        }
    }

    private Wait NextStep(HiveObject hive) => State switch
    {
        WorkerBeeState.Idle => FlyToFlower(hive),
        WorkerBeeState.NavigatingToFlower => SitOnFlower(),
        WorkerBeeState.SittingOnFlower => FlyToHive(hive),
        WorkerBeeState.NavigatingToHive => StayInHive(),
        _ => throw new NotImplementedException($"Bee state not implemented: {State}"),
    };

    private Wait FlyToFlower(HiveObject hive)
    {
        _activeFlower = hive.GetNearestGarden(Transform.Position)?.GetRandomFlower();
        if (_activeFlower is null)
        {
            // State stays Idle, so the search for a flower starts again in the round after the
            // circling ends.
            return Wait.For(FlyAroundHiveWhile(hive, () => hive.GetNearestGarden(Transform.Position) is null));
        }

        _activeFlower.AddBee(_bee, incoming: true);
        State = WorkerBeeState.NavigatingToFlower;
        return Wait.For(_bee.NavigateAndWait(_activeFlower.GetSittingPoint()));
    }

    private Wait SitOnFlower()
    {
        State = WorkerBeeState.SittingOnFlower;
        // The flower has had the bee as incoming since take-off, so that entry is swapped for one
        // of a bee that has arrived.
        _activeFlower?.RemoveBee(_bee);
        _activeFlower?.AddBee(_bee, incoming: false);
        return Wait.Seconds(SitOnFlowerDuration);
    }

    private Wait FlyToHive(HiveObject hive)
    {
        _activeFlower?.RemoveBee(_bee);
        _activeFlower = null;
        State = WorkerBeeState.NavigatingToHive;
        return Wait.For(_bee.NavigateAndWait(hive.HomePosition));
    }

    private Wait StayInHive()
    {
        State = WorkerBeeState.Idle;
        return Wait.Seconds(StayInHiveDuration);
    }

    private IEnumerator<Wait> FlyAroundHiveWhile(HiveObject hive, Func<bool> test)
    {
        var radius = Engine.Random.Range(FlyAroundRadiusRange);
        var center = hive.HomePosition + (Vector3.UnitY * Engine.Random.Range(FlyAroundHeightRange));
        // FlyAroundHive divides by the speed, so a range that starts at 0 or below is not drawn
        // from.
        var speed = IdleMovementSpeedRange.X <= 0 ? _bee.MaxMovementSpeed : Engine.Random.Range(IdleMovementSpeedRange);
        var anticlockwise = RandomUtils.Bool();
        // The test runs only between full circles, so the bee completes its round before it heads
        // for a new garden.
        while (test())
        {
            yield return Wait.For(FlyAroundHive(radius, center, speed, anticlockwise));
        }
    }

    private IEnumerator<Wait> FlyAroundHive(float radius, Vector3 center, float speed, bool anticlockwise)
    {
        yield return Wait.For(_bee.NavigateAndWait(center + (Vector3.UnitX * radius)));
        // The circle's length over the speed gives its time: radius 2 at speed 4 takes 6.28 * 2 /
        // 4, about 3.14 seconds. As t goes from 0 to 1, either direction starts and ends at the
        // point just flown to.
        yield return Wait.For(Clock.During(MathF.Tau * radius / speed, t =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (anticlockwise ? t : 1 - t));
            var next = center + (new Vector3(cos, 0, sin) * radius);
            // At t = 0 the next point is that same starting point, which gives no direction to
            // face.
            if (t > 0)
            {
                _bee.RotationAngle = _bee.GetTargetRotationAngle(next);
            }

            Transform.Position = next;
        }));
    }
}
