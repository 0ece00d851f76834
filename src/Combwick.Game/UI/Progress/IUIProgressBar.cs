namespace Combwick;

/// <summary>Shows how far a piece of timed work has come, over the thing that does it.</summary>
public interface IUIProgressBar
{
    /// <summary>From 0 (empty) to 1 (full).</summary>
    float Progress { get; set; }

    BindableEvent<IUIProgressBar> OnProgressChanged { get; }

    void Appear(SpaceCoordinates coordinates);

    /// <summary>Shows the bar and keeps it over the target.</summary>
    void Appear(Transform target);

    void Disappear();
}
