using Vortana.Splash;

namespace Vortana.Scenes;

/// <summary>The application's scenes: registers their builders (the composition root boots them), the game
/// scene's load steps and the snapshot sections of the splash and AR mode.</summary>
public static class GameScenes
{
    private static readonly (string Name, Action<GameEngine> Build)[] Builders =
    {
        (TestScene.Name, TestScene.Build),
        (SplashScene.Name, SplashScene.Build),
        (GameARScene.Name, GameARScene.Build),
        (UiSampleScene.Name, UiSampleScene.Build),
        (RenderTargetScene.Name, RenderTargetScene.Build),
    };

    /// <summary>The names of the scenes a run may open.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Builders, static b => b.Name);

    public static void Register(GameEngine engine)
    {
        foreach (var (name, build) in Builders) engine.Scenes.Register(name, build);
        engine.Scenes.AddPreloader(GameARPreload.AddSteps);
        engine.Snapshot.Add(new SplashSnapshotSection());
        engine.Snapshot.Add(new Vortana.AR.ArSnapshotSection());
    }
}
