/*
 * Checks when colliders report entering and leaving each other, and in what order. The constructor
 * sets a player with a "Reach" log beside a "Zone" with its own log, and xUnit builds this anew
 * for each test. StepAndListen runs a frame and returns what both sides heard since the last call.
 */
namespace Kestrova.Engine.Tests;

public sealed class ContactTests : IDisposable
{
    private readonly TestEngine _test = TestIsland.Start("0");
    private readonly Transform _player;
    private readonly ContactLog _reach;
    private readonly ContactLog _zone;

    public ContactTests()
    {
        _player = _test.Place("Player", Vector3.Zero).Transform;
        _reach = _test.Get<ContactLog>("Reach");
        // The player has already been through a step when the zone appears, so the first
        // StepAndListen hears a new area meet a resting character.
        _test.Step();
        _zone = _test.Place("Zone", Vector3.UnitX).Require<ContactLog>();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Both_sides_hear_an_area_appear_around_a_resting_character_and_hear_it_walk_out()
    {
        Assert.Equal(("+Zone", "+Reach"), StepAndListen());

        // The zone is at X 1, so 1.49 away still touches and 1.51 does not: the two reach 1.5
        // together.
        _player.Position = new Vector3(-0.49f, 0, 0);
        Assert.Equal(("", ""), StepAndListen());

        _player.Position = new Vector3(-0.51f, 0, 0);
        Assert.Equal(("-Zone", "-Reach"), StepAndListen());
    }

    [Fact]
    public void A_collider_switched_off_and_on_enters_anew_and_a_destroyed_one_leaves()
    {
        StepAndListen();
        var collider = _reach.Require<Collider>();

        // Off and on again between two steps must not cancel out, and is heard as a leave followed
        // by an entry.
        collider.Enabled = false;
        collider.Enabled = true;
        Assert.Equal(("-Zone +Zone", "-Reach +Reach"), StepAndListen());

        _reach.SceneObject.SetActive(false);
        Assert.Equal(("-Zone", "-Reach"), StepAndListen());

        _reach.SceneObject.SetActive(true);
        StepAndListen();
        _zone.SceneObject.DestroyNow();
        // The destroyed zone hears nothing itself, while the player's side still hears it leave.
        Assert.Equal(("-Zone", ""), StepAndListen());
    }

    [Fact]
    public void Exits_come_before_entries_and_older_colliders_first()
    {
        StepAndListen();
        // At 2 and 1.8 from the player, both new zones are beyond the reach of 1.5, so the next
        // step reports neither.
        _test.Place("Zone", new Vector3(-2, 0, 0)).Name = "Old";
        _test.Place("Zone", new Vector3(-1.8f, 0, 0)).Name = "New";
        StepAndListen();

        // From X -1 the first zone is 2 away and leaves, while Old at 1 and New at 0.8 enter. Old
        // comes first although New is nearer.
        _player.Position = -Vector3.UnitX;

        Assert.Equal("-Zone +Old +New", StepAndListen().Reach);
    }

    [Fact]
    public void A_listener_that_throws_or_switches_things_off_does_not_upset_the_other_side()
    {
        _zone.WhenEntered = () =>
        {
            _zone.SceneObject.SetActive(false);
            throw new InvalidOperationException("Stung");
        };

        // The player's side hears the entry although the zone's callback threw, and hears the exit
        // a step later because the callback switched the zone off.
        Assert.Equal("+Zone", StepAndListen().Reach);
        Assert.Equal(["Stung"], _test.TakeErrors());
        Assert.Equal("-Zone", StepAndListen().Reach);
    }

    [Fact]
    public void Contacts_wait_while_physics_does_not_step()
    {
        _test.Engine.Physics.StepsByItself = false;
        Assert.Equal(("", ""), StepAndListen());

        _test.Engine.Physics.StepsByItself = true;
        // The entry was held back and not lost, so it arrives with the first physics step.
        Assert.Equal(("+Zone", "+Reach"), StepAndListen());
    }

    [Fact]
    public void Without_a_layer_table_everything_touches_as_long_as_one_side_can_move()
    {
        using var test = TestEngine.Start("""
            Scene Yard:
              children:
                Pad: { components: { BoxCollider: { isTrigger: true }, ContactLog: {} } }
                Post: { components: { BoxCollider: {} } }
                Cart:
                  components: { Body: { isKinematic: true } }
                  children: { Wheel: { components: { SphereCollider: {} } } }
            """);

        test.Step();

        // All colliders share one place, but Pad and Post have no Body and so do not meet. Wheel
        // can move through the Body on its parent, and is reported under its own name, not as
        // Cart.
        Assert.Equal("+Wheel", test.Get<ContactLog>().Take());
    }

    private (string Reach, string Zone) StepAndListen()
    {
        _test.Step();
        return (_reach.Take(), _zone.Take());
    }
}
