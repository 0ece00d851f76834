/*
 * Samples a repeating scale animation at 0.5, 1.5, 2.5 and 3.5 s: a rest of 1 s and a curve of 1 s
 * make a cycle of 2 s, so the samples fall by turns in the rest, at 1, and on the curve's peak, at
 * 2.
 */
namespace Combwick.Game.Tests;

public class IdleScaleAnimatorTests
{
    [Fact]
    public void A_decoration_pulses_again_and_again_with_a_rest_before_each_pulse()
    {
        using var test = TestEngine.Start("""
            Scene Yard:
              children:
                Sign: { components: { IdleScaleAnimator: { preDelay: 1, scaleCurve: [[0, 1], [0.5, 2], [1, 1]] } } }
            """);
        List<float> scales = [];

        for (var second = 0; second < 4; second++)
        {
            test.Run(seconds: second == 0 ? 0.5f : 1);
            scales.Add(MathF.Round(test["Sign"].Transform.LocalScale.X));
        }

        Assert.Equal([1, 2, 1, 2], scales);
    }
}
