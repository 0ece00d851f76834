namespace Kestrova.Core;

/// <summary>Sets the engine's time scale from a pause flag and the product of any number of speed factors.</summary>
public sealed class TimeScaleManager : SceneComponent
{
    private bool _paused;
    private float _normalTimescale = 1;

    public bool IsPaused
    {
        get => _paused;
        set
        {
            if (value != _paused)
            {
                _paused = value;
                UpdateTimescale();
            }
        }
    }

    protected override void OnDestroy() => Clock.Scale = 1;

    public void AddMultiplier(float factor)
    {
        _normalTimescale *= factor;
        UpdateTimescale();
    }

    /// <summary>Divides the factor out again, so it must not be 0.</summary>
    public void RemoveMultiplier(float factor)
    {
        _normalTimescale /= factor;
        UpdateTimescale();
    }

    public void Reset(bool unpause)
    {
        _normalTimescale = 1;
        _paused &= !unpause;
        UpdateTimescale();
    }

    public void UpdateTimescale() => Clock.Scale = _paused ? 0 : _normalTimescale;
}
