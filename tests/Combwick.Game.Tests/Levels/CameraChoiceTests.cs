/*
 * Checks which virtual camera is live as the game is paused, resumed or given a custom camera, and
 * what happens when a second camera manager wakes beside the first.
 */
namespace Combwick.Game.Tests;

public sealed class CameraChoiceTests
{
    [Fact]
    public void The_camera_follows_the_pause_unless_another_was_asked_for()
    {
        using var game = Lawn.Open();
        var (cameras, rig) = (game.Get<VirtualCameraManager>(), game.Get<CameraRig>());
        Assert.Equal("Overview", Live());

        game.PressPlay();
        Assert.Equal("Gameplay", Live());

        // With a custom camera set, pausing does not switch to Overview; clearing it to null hands
        // the choice back to the pause state.
        cameras.CustomActiveCamera = cameras.QuestVirtualCamera;
        game.Get<GameManager>().IsPaused = true;
        Assert.Equal("Quest", Live());

        cameras.CustomActiveCamera = null;
        Assert.Equal("Overview", Live());

        string Live()
        {
            game.Step();
            return rig.Live!.SceneObject.Name;
        }
    }

    [Fact]
    public void A_second_camera_manager_is_reported_and_takes_over()
    {
        using var game = Lawn.Open("""
            Spare: { active: false, components: { VirtualCameraManager: { pauseCamera: Overview } } }
            """);

        // The spare starts inactive, so the clash arises only here, while the first manager is
        // still enabled.
        game["Spare"].SetActive(true);
        game.Get<VirtualCameraManager>("Cameras").Enabled = false;

        Assert.Equal(["There's another virtual camera manager on the scene."], game.TakeErrors());
        Assert.Same(game.Get<VirtualCameraManager>("Spare"), game.Get<GameSceneScanner>().VirtualCameraManager);
    }
}
