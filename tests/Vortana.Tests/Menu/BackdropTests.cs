/*
 * Loads the AR game scene, steps one frame and checks that each blurred menu backdrop draws the
 * very texture the blur camera renders into.
 */
using Vortana.Menu;
using Vortana.Scenes;

namespace Vortana.Tests.Menu;

public class BackdropTests
{
    [Fact]
    public void The_blurred_backdrops_of_the_pages_show_the_blur_camera_s_picture_of_their_own_scene()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        GameScenes.Register(engine);
        engine.Scenes.LoadScene(GameARScene.Name);
        engine.Step(1f / 60);
        var ui = UI_MainController.Instance!;
        var picture = ui.blurCamera!.GetComponent<Camera>()!.TargetTexture;
        Assert.NotNull(picture);

        var images = new List<RawImage>();
        // Inactive children are searched too, so the backdrop of a page that is closed at this
        // moment is still checked.
        ui.SceneObject.GetComponentsInChildren(images, includeInactive: true);
        var backdrops = images.FindAll(i => i.SceneObject.Name == "BlurBackdrop");
        Assert.NotEmpty(backdrops);
        Assert.All(backdrops, b => Assert.Same(picture, b.Texture));
    }
}
