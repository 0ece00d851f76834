/*
 * Puts a test's elements into a ready-made canvas scene with two sprites, and compares the screen
 * rectangles that result.
 */
namespace Kestrova.Engine.Tests;

/// <summary>Starts a scene with one canvas, 1280 by 720.</summary>
internal static class TestCanvas
{
    /// <summary>
    /// Later lines get the eight spaces that the first has in the finished text, so nesting
    /// survives.
    /// </summary>
    public static TestEngine Start(string elements) => TestEngine.Start($$"""
        Sprite Square: { size: 20, layers: [{ box: 40 }] }
        Sprite Framed: { size: 40, slice: 10, bleed: 5, layers: [{ radius: 10, color: "#FF0000" }] }
        Scene Screen:
          children:
            Canvas:
              components: { CanvasRoot: {} }
              children:
                {{elements.ReplaceLineEndings("\n        ")}}
        """);

    public static void AssertCovers(this TestEngine test, string path, float x, float y, float width, float height)
    {
        var (left, bottom, wide, tall) = test.Get<CanvasRect>(path).ScreenRect;
        Assert.Equal([x, y, width, height], [left, bottom, wide, tall], (a, b) => MathF.Abs(a - b) < 0.01f);
    }
}
