namespace Kestrova.Core;

/// <summary>Sends its object back to its pool in place of being destroyed.</summary>
public class PooledObject : SceneComponent, IDestroyable, IRecyclable
{
    private ISceneObjectPool? _pool;

    public bool InPool { get; private set; }

    public ISceneObjectPool? Pool
    {
        get => _pool;
        set => _pool = _pool is null || _pool == value
            ? value
            : throw new InvalidOperationException("The pool reference is already set.");
    }

    /// <summary>With no pool to go back to, the object is destroyed after all.</summary>
    public virtual void Destroy()
    {
        if (_pool is null or EngineObject { IsDestroyed: true })
        {
            SceneObject.Destroy();
        }
        else if (!InPool)
        {
            InPool = true;
            _pool.Return(SceneObject);
        }
    }

    public virtual void Recycle() => InPool = false;
}
