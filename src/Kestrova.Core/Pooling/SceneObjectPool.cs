/*
 * Wraps an ObjectPool of scene objects and supplies its four handlers, which lead to the virtual
 * methods below. Rent takes an idle instance or builds one with CreateNew, then wakes it; Return
 * puts it to sleep, or destroys it when the pool is full. OnCreate must run before any of this,
 * since it installs the handlers.
 */
namespace Kestrova.Core;

/// <summary>Pools the instances of one template. Idle ones are inactive.</summary>
[ExecutionOrder(-99)]
public class SceneObjectPool : SceneComponent, ISceneObjectPool
{
    [Editable] public SceneObject Template { get; set; } = null!;

    [Editable] public Transform? Parent { get; set; }

    /// <summary>Whether instances get a <see cref="PooledObject"/>, so that destroying one returns it here.</summary>
    [Editable] public bool AddPoolReferenceComponent { get; set; }

    [Editable] private int _capacity = 50;

    private readonly ObjectPool<SceneObject> _pool = new();

    public virtual int Capacity
    {
        get => _pool.Capacity;
        set => _pool.Capacity = value;
    }

    protected override void OnCreate()
    {
        _pool.Factory = CreateNew;
        _pool.DestroyHandler = DestroyObject;
        _pool.SleepHandler = PutToSleep;
        _pool.WakeHandler = WakeFromSleep;
        // Replaces any capacity set earlier through the property; a value of zero or less throws.
        _pool.Capacity = _capacity;
    }

    protected override void OnDestroy() => _pool.Dispose();

    public virtual void TrimExcess() => _pool.TrimExcess();

    public virtual void Reserve(int count) => _pool.Reserve(count);

    public virtual SceneObject Rent() => _pool.Rent();

    public virtual void Return(SceneObject? sceneObject)
    {
        // Null or dead objects are ignored, so they never enter the queue.
        if (sceneObject.IsAlive())
        {
            _pool.Return(sceneObject);
        }
    }

    protected virtual SceneObject CreateNew()
    {
        var instance = Template.Instantiate(Parent);
        if (AddPoolReferenceComponent)
        {
            // Lets PooledObject.Destroy call Return on this pool.
            instance.Add<PooledObject>().Pool = this;
        }

        return instance;
    }

    protected virtual void DestroyObject(SceneObject instance) => instance.Destroy();

    protected virtual void PutToSleep(SceneObject instance) => instance.SetActive(false);

    protected virtual void WakeFromSleep(SceneObject instance)
    {
        // Runs before activation, so components are already reset when the object becomes active.
        // New instances pass through here too.
        foreach (var component in instance.Components)
        {
            (component as IRecyclable)?.Recycle();
        }

        instance.SetActive(true);
    }
}
