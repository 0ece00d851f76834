/*
 * Main builds a small game from environment variables, and OpenSample sets one of them for the
 * program it starts, which is how a test picks the scene that another process shows.
 */
namespace Kestrova.Desktop.Tests;

/// <summary>The program that the tests run: one scene of their own content in a small window.</summary>
internal static class SampleGame
{
    public const string Name = "Kestrova.Desktop.Tests";
    public const string SceneVariable = "SAMPLE_SCENE";
    public const string ContentVariable = "SAMPLE_CONTENT";

    public static ProgramWindow OpenSample(
        this VirtualDisplay display, string scene, params (string Name, string? Value)[] environment) =>
        display.Open(Name, [(SceneVariable, scene), .. environment]);

    private static int Main(string[] arguments)
    {
        // Tests rely on these values: they look for message boxes titled Sample and read pixels of
        // a 640 by 360 window.
        var game = new DesktopGame
        {
            Title = "Sample",
            Identifier = "com.kestrova.sample",
            Assemblies = [typeof(SampleGame).Assembly],
            FirstScene = Environment.GetEnvironmentVariable(SceneVariable) ?? "Panel",
            WindowSize = new Int2(640, 360),
        };
        var content = Environment.GetEnvironmentVariable(ContentVariable) ?? game.ContentFolder;
        return (game with { ContentFolder = content }).Run(arguments);
    }
}
