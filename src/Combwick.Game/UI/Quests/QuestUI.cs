/*
 * Keeps the quest panel in step with the quest manager while enabled, and runs the camera's trip
 * to a quest's goal as a routine. The trip hands the view to the quest camera, waits, hands it
 * back and waits for the return. _locateRoutine marks a trip as under way from its start until
 * EndLocating, and ReleaseCamera and EndLocating together undo what Locate set up, whether it runs
 * to its end or is cut short by OnDisable.
 */
namespace Combwick;

/// <summary>Lists the open quests, and on request flies the camera to the first one's goal and back.</summary>
public sealed class QuestUI : SceneComponent
{
    private const float ParticleHeight = 6;

    /// <summary>Shown only while there are quests.</summary>
    [Editable] private SceneObject _root = null!;
    [Editable] private SceneObject _particle = null!;
    [Editable] private Label _text = null!;
    [Editable] private Button? _locateQuestButton;
    [Editable] private SceneObject _highlightEffectTemplate = null!;

    [Editable] public float CameraFlyDuration { get; set; } = 1;

    [Editable] public float DemonstrationDuration { get; set; } = 1;

    [Editable] public float CameraFlyBackDuration { get; set; } = 1;

    private GameSceneScanner _scanner = null!;
    private QuestManager _questManager = null!;
    /// <summary>
    /// Not null while a trip is under way, the flight back included.
    /// </summary>
    private Routine? _locateRoutine;
    private SceneObject? _highlightEffect;

    [Editable] public BindableEvent<Quest> OnQuestComplete { get; } = new();

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _questManager = _scanner.Quest;
    }

    protected override void OnEnable()
    {
        _questManager.OnQuestComplete.Add(HandleQuestComplete);
        _questManager.OnQuestsChanged.Add(UpdatePanel);
        _locateQuestButton?.OnClick.Add(LocateQuest);
        // Quests may have changed while this was disabled and not listening.
        UpdatePanel();
    }

    protected override void OnDisable()
    {
        _questManager.OnQuestComplete.Remove(HandleQuestComplete);
        _questManager.OnQuestsChanged.Remove(UpdatePanel);
        _locateQuestButton?.OnClick.Remove(LocateQuest);

        // The flight stops with this component, and must not leave the camera at the goal.
        if (_locateRoutine is not null)
        {
            ReleaseCamera();
            EndLocating();
        }
    }

    public void LocateQuest()
    {
        if (_questManager.ActiveQuest is { } quest)
        {
            LocateQuest(quest);
        }
    }

    public void LocateQuest(Quest quest)
    {
        // A request during a trip is dropped, not queued, and so is one for a quest whose goal is
        // missing or inactive.
        if (_locateRoutine is null && quest.ObjectOfInterest is { IsActiveInHierarchy: true } target)
        {
            this.StartRoutine(ref _locateRoutine, Locate(target.Transform));
        }
    }

    /// <summary>
    /// Makes a new effect on each call, 6 units above the player's position at that moment; it does
    /// not follow the player.
    /// </summary>
    public void PlayParticle() =>
        _particle.Instantiate().Transform.Position =
            _scanner.Player.Transform.Position + (Vector3.UnitY * ParticleHeight);

    private void HandleQuestComplete(Quest quest) => OnQuestComplete.Invoke(quest);

    private void UpdatePanel()
    {
        // With no quests the old text is left as it is, since the root that is switched off below
        // hides it.
        if (_questManager.AnyQuests)
        {
            _text.Text = string.Join(Environment.NewLine, _questManager.Quests.Select(quest => quest.Text));
        }

        _root.SetActive(_questManager.AnyQuests);
    }

    /// <summary>The camera rig's blend draws the flights; this only waits for them.</summary>
    private IEnumerator<Wait> Locate(Transform target)
    {
        var cameras = _scanner.VirtualCameraManager!;
        var camera = cameras.QuestVirtualCamera;
        // The quest camera takes the gameplay camera's pose before it becomes active, so that the
        // trip starts from the current view and not from the last goal.
        camera.Transform.Position = cameras.GameplayCamera.Transform.Position;
        camera.Transform.Rotation = cameras.GameplayCamera.Transform.Rotation;
        ShowHighlight(target);
        cameras.CustomActiveCamera = camera;
        camera.Follow = target;
        // With the default durations this waits 1 + 1 = 2 seconds, and the flight back takes 1
        // more, so a new trip can start after about 3.
        yield return Wait.Seconds(CameraFlyDuration + DemonstrationDuration);

        // The camera is released before the second wait, because that wait covers the flight back.
        ReleaseCamera();
        yield return Wait.Seconds(CameraFlyBackDuration);

        EndLocating();
    }

    private void ShowHighlight(Transform target)
    {
        // The highlight is the last target's child, and is gone if that was destroyed.
        if (!_highlightEffect.IsAlive())
        {
            _highlightEffect = _highlightEffectTemplate.Instantiate(target);
        }

        // One highlight serves all trips. A reused one still hangs on the previous goal, so it is
        // moved to the new one and its local position and rotation are reset to sit exactly on it.
        _highlightEffect.Transform.SetParent(target, keepWorldPose: false);
        _highlightEffect.Transform.LocalPosition = Vector3.Zero;
        _highlightEffect.Transform.LocalRotation = Quaternion.Identity;
        _highlightEffect.SetActive(true);
    }

    /// <summary>
    /// Gives the view back by clearing the custom camera, and stops the quest camera from following
    /// the goal. Without a camera manager there is nothing to undo.
    /// </summary>
    private void ReleaseCamera()
    {
        if (_scanner.VirtualCameraManager is { } cameras)
        {
            cameras.CustomActiveCamera = null;
            cameras.QuestVirtualCamera.Follow = null;
        }
    }

    private void EndLocating()
    {
        // Clearing the field is what allows the next trip; left set, it would make LocateQuest
        // ignore every later request.
        _locateRoutine = null;
        if (_highlightEffect.IsAlive())
        {
            _highlightEffect.SetActive(false);
        }
    }
}
