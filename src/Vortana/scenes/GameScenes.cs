using Vortana.Platform;

namespace Vortana.Scenes;

/// <summary>The application's scenes: registers their builders and names the one the application opens on.</summary>
public static class GameScenes
{
    /// <summary>The scene the hosts load first.</summary>
    public static string FirstScene { get; set; } = SplashScene.Name;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(TestScene.Name, TestScene.Build);
        engine.Scenes.Register(SplashScene.Name, SplashScene.Build);
        engine.Scenes.Register(GameARScene.Name, GameARScene.Build);
        engine.Scenes.AddPreloader(GameARPreload.AddSteps);
        engine.Snapshot.Add(new Vortana.Screens.SplashSnapshotSection());
        engine.Snapshot.Add(new Vortana.AR.ArSnapshotSection());
        engine.Scenes.Register(UiSampleScene.Name, UiSampleScene.Build);
        engine.Scenes.Register(RenderTargetScene.Name, RenderTargetScene.Build);
    }

    /// <summary>Registers the scenes, sets up the phone's services (what the host did not install) and loads
    /// the first scene (<paramref name="firstScene"/> when given).</summary>
    public static void Boot(Engine engine, string? firstScene = null)
    {
        Register(engine);
        Vortana.Native.Services.Install(engine);
        engine.Scenes.LoadScene(firstScene ?? FirstScene);
    }
}
