namespace Kestrova.Core;

/// <summary>Keeps its object facing a target.</summary>
public sealed class LookAtObject : SceneComponent
{
    [Editable] private Transform? _target;

    protected override void OnFrame()
    {
        if (_target.IsAlive())
        {
            Transform.LookAt(_target.Position);
        }
    }
}
