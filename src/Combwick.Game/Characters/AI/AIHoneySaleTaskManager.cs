/*
 * CharacterAI asks this component twice: first which task is due, then to carry out the chosen
 * one. The load on the stack decides the first answer, and the scene scanner supplies the place to
 * walk to for the second. A walk keeps the helper busy until the navigator reports its end.
 */
namespace Combwick;

/// <summary>Sends an empty-handed helper to a hive and a laden one to a merchant. Its behaviours do the rest.</summary>
public sealed class AIHoneySaleTaskManager : SceneComponent
{
    [Editable] private CharacterAI _ai = null!;
    [Editable] private HiveObject? _specificHive;

    protected override void OnCreate() => _ai ??= FindInParents<CharacterAI>()!;

    protected override void OnEnable()
    {
        _ai.OnDeterminingTasks.Add(HandleDeterminingTasks);
        _ai.OnCarryOutTask.Add(HandleCarryingOutTask);
    }

    protected override void OnDisable()
    {
        _ai.OnDeterminingTasks.Remove(HandleDeterminingTasks);
        _ai.OnCarryOutTask.Remove(HandleCarryingOutTask);
    }

    private void HandleDeterminingTasks(CharacterAI ai, AITaskDeterminationContext context) =>
        context.WithTask(ai.Character.StackingBehavior.ResourceCount == 0
            ? CharacterAITask.WalkToNearestHive
            : CharacterAITask.WalkToNearestMerchant);

    private void HandleCarryingOutTask(CharacterAI ai, CharacterAITask task)
    {
        var scanner = this.GetSceneScanner();
        // A set _specificHive goes before the nearest one. Where no hive or merchant exists the
        // goal is null, BusyCount stays as it was, and the helper is asked again at its next
        // thought.
        SceneComponent? goal = task switch
        {
            CharacterAITask.WalkToNearestHive => (_specificHive ?? FindNearest(scanner.Hives))?.CollectionArea,
            CharacterAITask.WalkToNearestMerchant => FindNearest(scanner.Merchants)?.DeliveryPoint,
            _ => null,
        };
        if (goal is not null)
        {
            CarryOutWalk(goal.Transform.Position);
        }
    }

    private void CarryOutWalk(Vector3 position)
    {
        // Counted before the walk starts and taken back by the callback, on arrival or
        // interruption alike: 0 to 1, then 0 again.
        _ai.BusyCount++;
        _ai.Navigator.GoTo(position, _ => _ai.BusyCount--);
    }

    /// <summary>
    /// Measures in a straight line, not along the path. An empty list gives null.
    /// </summary>
    private T? FindNearest<T>(IEnumerable<T> candidates)
        where T : SceneComponent =>
        candidates.MinBy(candidate => Vector3.Distance(candidate.Transform.Position, _ai.Character.Transform.Position));
}
