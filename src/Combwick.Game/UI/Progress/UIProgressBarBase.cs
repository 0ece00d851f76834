/*
 * Stores the progress and leaves the drawing to the subclass through UpdateUI. The value is kept
 * as given, without clamping it to the range from 0 to 1.
 */
namespace Combwick;

/// <summary>Keeps a progress bar's value, and has it redrawn whenever that changes.</summary>
public abstract class UIProgressBarBase : SceneComponent, IUIProgressBar
{
    private float _progress;

    [Editable] public virtual BindableEvent<IUIProgressBar> OnProgressChanged { get; } = new();

    public virtual float Progress
    {
        get => _progress;
        set
        {
            if (_progress != value)
            {
                _progress = value;
                // Redraws first, so that listeners to the event find the bar already showing the
                // new value.
                HandleProgressChanged();
                OnProgressChanged.Invoke(this);
            }
        }
    }

    protected override void OnEnable() => UpdateUI();

    public abstract void Appear(SpaceCoordinates coordinates);

    public abstract void Appear(Transform target);

    public abstract void Disappear();

    protected abstract void UpdateUI();

    protected virtual void HandleProgressChanged() => UpdateUI();
}
