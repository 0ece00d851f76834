/*
 * Covers the plain ObjectPool, then the scene pool and factory built on the Speaker template, and
 * the component that remembers a template. Pooled instances are placed under Bin, outside the
 * pool's own object, so counting Bin's children shows what was really destroyed. Destruction
 * through DestroyObject is observed after a Step, whereas DestroyNow needs none.
 */
namespace Kestrova.Core.Tests;

public sealed class PoolTests
{
    private const string Content = """
        Speaker: { active: false, components: { AudioSource: {}, RecyclableAudioSource: {} } }
        Scene Yard:
          children:
            Bin: {}
            Pool:
              components:
                SceneObjectPool: { template: Speaker, parent: Bin, capacity: 2, addPoolReferenceComponent: true }
                SceneObjectFactory: { template: Speaker, parent: Bin }
        """;

    [Fact]
    public void A_pool_hands_out_its_oldest_and_keeps_no_more_than_its_capacity()
    {
        var (made, log) = (0, new List<string>());
        var pool = new ObjectPool<int>(3)
        {
            Factory = () => ++made,
            WakeHandler = item => log.Add($"wake {item}"),
            DestroyHandler = item => log.Add($"destroy {item}"),
        };

        // Reserve stops at the capacity of 3 and makes 1, 2 and 3, so 99 finds the pool full and
        // is destroyed. Shrinking to 2 drops the oldest, 1; Rent wakes 2 and Dispose destroys 3. A
        // disposed pool still rents, but has to make 4.
        pool.Reserve(10);
        pool.Return(99);
        pool.Capacity = 2;
        pool.TrimExcess();
        pool.Rent();
        pool.Dispose();
        pool.Rent();

        Assert.Equal(["destroy 99", "destroy 1", "wake 2", "destroy 3", "wake 4"], log);
        Assert.Throws<ArgumentOutOfRangeException>("value", () => pool.Capacity = 0);
    }

    [Fact]
    public void An_instance_destroyed_twice_comes_back_once_and_reset()
    {
        using var test = TestEngine.Start(Content);
        var pool = test.Get<SceneObjectPool>();
        // The settings are changed from their defaults so that the later check can tell a reset
        // instance from an untouched one.
        var source = pool.Rent().Require<AudioSource>();
        (source.Volume, source.Pitch, source.Loop, source.Enabled) = (0.2f, 2, true, false);

        source.DestroyObject();
        source.DestroyObject();
        test.Step();
        Assert.False(source.SceneObject.IsActive);

        // Had the two destroy calls returned the instance twice, the second Rent would hand out
        // the same object again.
        Assert.Same(source.SceneObject, pool.Rent());
        Assert.NotSame(source.SceneObject, pool.Rent());
        Assert.Equal((1f, 1f, false, true), (source.Volume, source.Pitch, source.Loop, source.IsLive));
        // The pool has set the reference already, so even assigning null is refused.
        Faults.AssertInvalid("The pool reference is already set.", () => source.Require<PooledObject>().Pool = null);
    }

    [Fact]
    public void Nothing_is_left_behind_once_the_pool_is_gone()
    {
        using var test = TestEngine.Start(Content);
        var pool = test.Get<SceneObjectPool>();
        // Three can be rented from a pool of capacity 2, since the limit applies to idle instances
        // and not to those handed out.
        var (rented, idle, dead) = (pool.Rent(), pool.Rent(), pool.Rent());
        dead.DestroyNow();
        pool.Return(dead);
        // The first argument is evaluated before the assignment, so the destroyed object is
        // compared with its replacement, which the variable then holds.
        Assert.NotSame(dead, dead = pool.Rent());
        pool.Return(idle);
        pool.Return(dead);

        // The pool goes while two instances are idle and one is still out. The idle ones must go
        // with it, and the rented one, having no pool to return to, must really be destroyed.
        pool.SceneObject.DestroyNow();
        PoolExtensions.Destroy(rented);
        test.Step();

        Assert.Empty(test["Bin"].Transform.Children);
    }

    [Fact]
    public void A_factory_that_lacks_the_component_asked_for_leaves_its_instance_in_the_scene()
    {
        using var test = TestEngine.Start(Content);
        ISceneObjectFactory factory = test.Get<SceneObjectFactory>();

        // The first instance is destroyed. The second is created before its missing Camera is
        // noticed, and it is the single child left under Bin.
        factory.Create<AudioSource>().DestroyObject();
        Faults.AssertInvalid(
            "Could not find component 'Camera' on the created object.", () => factory.Create<Camera>());
        test.Step();

        Assert.Single(test["Bin"].Transform.Children);
    }

    [Fact]
    public void An_object_can_remember_a_template_but_not_an_instance()
    {
        using var test = TestEngine.Start(Content);
        var (bin, template) = (test["Bin"], test.Engine.Content.Template("Speaker"));

        InstantiatedTemplateReference.For(bin).Template = template;
        Assert.Same(template, InstantiatedTemplateReference.GetTemplateReference(bin));

        Faults.AssertInvalid(
            "Object 'Bin (InstantiatedTemplateReference)' cannot accept a reference to an instance.",
            () => InstantiatedTemplateReference.For(bin).Template = test["Pool"]);
        // The refused assignment also cleared the template set earlier, so the reference now
        // counts as missing.
        Faults.AssertInvalid(
            "The template reference is missing.", () => InstantiatedTemplateReference.GetTemplateReference(bin));
    }
}
