namespace Combwick;

/// <summary>A floating joystick: turns the first or second finger's drag into a vector within the unit disc.</summary>
public sealed class TouchVectorUIController : SceneComponent
{
    [Editable] private JoystickScreenLimit _screenLimit = JoystickScreenLimit.LeftHalf;

    /// <summary>Whether the ring follows a finger that leaves it by more than the threshold.</summary>
    [Editable] private bool _dynamic = true;
    [Editable] private Vector2 _dynamicMoveThreshold = new(10, 10);
    [Editable] private ElementDocument _uiDocument = null!;
    [Editable] private string _joystickRootElement = "joystick-root";
    [Editable] private string _joystickElement = "joystick";
    [Editable] private string _joystickHandleElement = "handle";

    [Editable] public Vector2 MinAxisThreshold { get; set; } = new(0.05f, 0.05f);

    [Editable] public Vector2 InitialViewportPosition { get; set; } = new(0.1f, 0.1f);

    [Editable] public bool HideWhenNotUsing { get; set; } = true;

    [Editable] public bool PlayDemoOnStart { get; set; }

    [Editable] public Vector2 DemoRelativeAnchor { get; set; } = new(0.5f, 0.25f);

    [Editable] public float DemoInputDuration { get; set; } = 1;

    [Editable] public float DemoLoopDelay { get; set; } = 0.5f;

    [Editable] public Curve DemoInputXCurve { get; set; } = Curve.Constant(0);

    [Editable] public Curve DemoInputYCurve { get; set; } = Curve.Constant(0);

    private InputConfig? _input;
    private InputAction? _activeAction;
    private JoystickView? _view;
    private bool _visible = true;
    private Vector2 _startPos;
    private Vector2 _inputVector;
    private Routine? _demoRoutine;

    [Editable] public BindableEvent<Vector2> OnJoystickInputChanged { get; } = new();

    /// <summary>Raised with the last vector when the finger lifts, but not when the joystick is switched off.</summary>
    [Editable] public BindableEvent<Vector2> OnJoystickReleased { get; } = new();

    public bool IsVisible
    {
        get => _visible;
        set
        {
            if (_visible != value)
            {
                _visible = value;
                _view?.IsVisible = value;
            }
        }
    }

    public Vector2 InputVector
    {
        get => _inputVector;
        set
        {
            if (!_inputVector.IsNear(value))
            {
                _inputVector = value;
                OnJoystickInputChanged.Invoke(value);
            }
        }
    }

    private bool IsDragging => _activeAction is not null;

    protected override void OnCreate() =>
        _view = JoystickView.Find(_uiDocument, _joystickRootElement, _joystickElement, _joystickHandleElement);

    protected override void OnEnable()
    {
        _input = new InputConfig();
        _input.Enable();
        Follow(_input.UI.PrimaryClick, _input.UI.PrimaryPoint);
        Follow(_input.UI.SecondaryClick, _input.UI.SecondaryPoint);
        UpdateJoystick();
    }

    protected override void OnFirstFrame()
    {
        // Out of sight until the settling has found where the ring waits.
        _view?.IsVisible = false;
        Run(InitializeJoystick());
        if (PlayDemoOnStart)
        {
            StartDemo();
        }
    }

    protected override void OnDisable()
    {
        // The actions end with their configuration, and the subscriptions with them.
        _input?.Dispose();
        _input = null;
        _activeAction = null;
        _demoRoutine = null;
        InputVector = Vector2.Zero;
        UpdateVisualAccess();
    }

    /// <summary>
    /// Shows a stroke over and over without moving anybody, until the screen is touched. A finger that is already
    /// dragging keeps the joystick: a stroke would fight it over the handle and the vector.
    /// </summary>
    public void StartDemo()
    {
        if (!IsDragging)
        {
            this.StartRoutine(ref _demoRoutine, RunDemo());
            UpdateJoystick();
        }
    }

    public void CancelDemo()
    {
        if (_demoRoutine is not null)
        {
            this.CancelRoutine(ref _demoRoutine);
            _inputVector = Vector2.Zero;
            UpdateJoystick();
        }
    }

    private void Follow(InputAction click, InputAction point)
    {
        click.Started += _ => DragStarted(click, point);
        point.Performed += _ => DragMoved(click, point);
        click.Canceled += DragCanceled;
    }

    private void DragStarted(InputAction click, InputAction point)
    {
        if (IsDragging)
        {
            return;
        }

        CancelDemo();
        var onTheLeft = point.Position.X <= Engine.App.ScreenSize.X / 2f;
        if (_screenLimit == (onTheLeft ? JoystickScreenLimit.RightHalf : JoystickScreenLimit.LeftHalf))
        {
            return;
        }

        _view?.Measure();
        _activeAction = click;
        _startPos = _uiDocument.ScreenToPanel(point.Position);
        InputVector = Vector2.Zero;
        UpdateJoystick();
    }

    private void DragMoved(InputAction click, InputAction point)
    {
        if (click != _activeAction || _view is null)
        {
            return;
        }

        var offset = _uiDocument.ScreenToPanel(point.Position) - _startPos;
        var deflection = _view.DeflectionAt(offset);
        if (_dynamic)
        {
            PullRing(_view.OvershootAt(offset));
        }

        _view.PlaceHandle(deflection);
        InputVector = OutsideDeadZone(deflection);
    }

    /// <summary>Nothing while both axes are within the dead zone; either one outside it lets both through.</summary>
    private Vector2 OutsideDeadZone(Vector2 deflection) =>
        Vector2.LessThanAll(Vector2.Abs(deflection), MinAxisThreshold) ? Vector2.Zero : deflection;

    /// <summary>A finger further beyond the handle's travel than the threshold takes the ring with it.</summary>
    private void PullRing(Vector2 overshoot)
    {
        _startPos += Vector2.ConditionalSelect(
            Vector2.GreaterThan(Vector2.Abs(overshoot), _dynamicMoveThreshold), overshoot, Vector2.Zero);
        _view?.PlaceRing(_startPos, idle: false);
    }

    private void DragCanceled(InputAction click)
    {
        if (click != _activeAction)
        {
            return;
        }

        _activeAction = null;
        OnJoystickReleased.Invoke(_inputVector);
        InputVector = Vector2.Zero;
        UpdateJoystick();
        UpdateVisualAccess();
    }

    /// <summary>
    /// Puts the ring where it belongs now, in sight as <see cref="IsVisible"/> says, and the handle at the vector;
    /// returns that place.
    /// </summary>
    private Vector2 UpdateJoystick()
    {
        var anchor = IsDragging ? _startPos : RestingAnchor();
        _view?.IsVisible = _visible;
        _view?.PlaceRing(anchor, idle: !IsDragging);
        _view?.PlaceHandle(_inputVector);
        return anchor;
    }

    /// <summary>Where the ring waits for a finger, or shows the demo's stroke.</summary>
    private Vector2 RestingAnchor() => _uiDocument.ScreenToPanel(
        (_demoRoutine is null ? InitialViewportPosition : DemoRelativeAnchor) * Engine.App.ScreenSize);

    /// <summary>
    /// Shows the ring of a joystick that is on while a finger or the demo moves it, or always if it is not to hide
    /// when unused, and hides it otherwise. Placing the ring shows it as <see cref="IsVisible"/> says, so this has the
    /// last word only where the ring goes out of use: after a release and when the joystick is switched off. Before
    /// the first drag and once a window has closed, the player sees where the ring waits for a finger.
    /// </summary>
    private void UpdateVisualAccess() =>
        _view?.IsVisible = IsLive && (!HideWhenNotUsing || IsDragging || _demoRoutine is not null);

    /// <summary>The document may need some frames to find its size.</summary>
    private IEnumerator<Wait> InitializeJoystick()
    {
        var (last, anchor) = (Vector2.Zero, Vector2.Zero);
        do
        {
            yield return Wait.Frame;
            (last, anchor) = (anchor, UpdateJoystick());
        }
        while (!anchor.IsNear(last));
    }

    private IEnumerator<Wait> RunDemo()
    {
        while (true)
        {
            _view?.Measure();
            yield return Wait.For(Clock.During(DemoInputDuration, ShowStroke));
            _inputVector = Vector2.Zero;
            yield return Wait.Seconds(DemoLoopDelay);
            UpdateJoystick();
        }
    }

    /// <summary>The stroke passes by the setter: it is there to be seen, and nobody walks by it.</summary>
    private void ShowStroke(float progress)
    {
        _inputVector = new Vector2(DemoInputXCurve.Evaluate(progress), DemoInputYCurve.Evaluate(progress));
        _view?.PlaceHandle(_inputVector);
    }

    public enum JoystickScreenLimit
    {
        None,
        LeftHalf,
        RightHalf,
    }
}
