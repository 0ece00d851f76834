/*
 * Feeds raw touches to the engine's Input and checks that they wait for the next step and then
 * arrive under small finger numbers.
 */
namespace Kestrova.Engine.Tests;

public sealed class PointerTests
{
    [Fact]
    public void Touches_within_one_frame_all_arrive_in_order_under_the_lowest_free_finger()
    {
        using var test = TestEngine.Start();
        var input = test.Engine.Input;
        input.Pointer += pointer => Journal.Write($"{pointer.Phase}{pointer.Finger}");

        input.TouchDown(70, Vector2.Zero);
        input.TouchDown(70, Vector2.Zero);
        input.TouchDown(80, Vector2.Zero);
        input.TouchUp(70, Vector2.Zero);
        input.TouchMove(70, Vector2.One);
        input.TouchMove(80, Vector2.One);
        input.TouchDown(90, Vector2.Zero);
        input.LiftAllFingers();
        input.TouchUp(80, Vector2.Zero);
        Assert.Equal("", Journal.Take());

        test.Step();
        // Id 70 frees finger 0, which 90 then takes. The repeated down, and moves or ups of ids no
        // longer held, give nothing.
        Assert.Equal("Down0 Down1 Up0 Move1 Down0 Cancel0 Cancel1", Journal.Take());
    }
}
