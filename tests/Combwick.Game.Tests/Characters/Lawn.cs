namespace Combwick.Game.Tests;

/// <summary>A small island with the shipped beekeeper on cell 1,1, and two terrace steps at its right end.</summary>
internal static class Lawn
{
    /// <summary>Starts at the start screen, with the given objects, one to a line.</summary>
    public static TestGame Open(string objects = "") => TestGame.Start($$"""
        Scene Lawn:
          template: Level
          children:
            Map:
              grid:
                cells: |
                  0.. 0.. 0.. 0.. 0.. 1.. 2..
                  0.. 0.. 0.. 0.. 0.. 1.. 2..
                  0.. 0.. 0.. 0.. 0.. 1.. 2..
                ground: Cell
            Player: { cell: [1, 1] }
            {{objects.ReplaceLineEndings("\n    ")}}

        """);

    public static TestGame Play(string objects = "")
    {
        var game = Open(objects);
        game.PressPlay();
        return game;
    }

    public static Vector3 PlayerPosition(this TestGame game) => game["Player"].Transform.Position;

    public static CharacterStateController PlayerState(this TestGame game) =>
        game.Get<CharacterStateController>("Player");

    /// <summary>The texts of the gain labels that are on show.</summary>
    public static string[] Gains(this TestGame game) =>
        [.. game.All<CanvasResourceCount>(includeInactive: false).SelectMany(label => label.TextsIn())];
}
