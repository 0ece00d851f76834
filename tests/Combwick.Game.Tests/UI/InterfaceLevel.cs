/*
 * Builds the small scene on which the display, window and start screen tests run. Start loads the
 * scene text, sets the pause state and lets a second pass, and TextsIn reads the labels below a
 * component for comparison.
 */
namespace Combwick.Game.Tests;

/// <summary>The shipped interface over an empty level, with one window and a post to pin things to.</summary>
internal static class InterfaceLevel
{
    private const string Content = """
        Scene Stage:
          children:
            Managers:
              components:
                GameSceneScanner: { serviceLocator: Services, gameManager: ., resourceManager: ., quest: ., ui: UI }
                ScenePersistenceManager: {}
                GameManager: {}
                ResourceManager: {}
                QuestManager: {}
            Camera: { at: [0, 0, -20], components: { Camera: {} } }
            Post: { at: [2, 1, 0] }
            UI:
              template: LevelUI
              children:
                Hud: { children: { Corner: { template: RoundButton, rect: { anchor: bottom-right } } } }
                Windows: { children: { Shop: Window } }
                Pinned: { children: { Tip: { rect: 50, components: { CanvasGroup: {}, UIPopup: {} } } } }
        """;

    public static TestGame Start(bool paused = false)
    {
        var game = TestGame.Start(Content);
        game.Get<GameManager>().IsPaused = paused;
        // Lets the interface settle in the chosen pause state, since the start screen takes about
        // half a second to fade out.
        game.Run(seconds: 1);
        return game;
    }

    /// <summary>
    /// A label without text yields an empty string, so the array keeps one entry per label.
    /// </summary>
    public static string[] TextsIn(this SceneComponent element) =>
        [.. element.FindAllInChildren<Label>().Select(label => label.Text ?? "")];
}
