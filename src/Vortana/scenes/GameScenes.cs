using Vortana.Platform;

namespace Vortana.Scenes;

/// <summary>The application's scenes: registers their builders and names the one the application opens on.</summary>
public static class GameScenes
{
    /// <summary>The scene the hosts load first.</summary>
    public static string FirstScene { get; set; } = GameARScene.Name;

    private static readonly (string Name, Action<Engine> Build)[] Builders =
    {
        (TestScene.Name, TestScene.Build),
        (GameARScene.Name, GameARScene.Build),
        (UiSampleScene.Name, UiSampleScene.Build),
        (RenderTargetScene.Name, RenderTargetScene.Build),
    };

    /// <summary>The names of the scenes a run may open.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Builders, static b => b.Name);

    public static void Register(Engine engine)
    {
        foreach (var (name, build) in Builders) engine.Scenes.Register(name, build);
    }

    /// <summary>Registers the scenes, checks the shipped assets (an <see cref="AssetException"/> when one is
    /// missing or broken), looks over the records, sets up the phone's services (what the host did not install)
    /// and loads the first scene.</summary>
    public static void Boot(Engine engine)
    {
        Register(engine);
        ShippedAssets.Check(engine);
        Vortana.Records.RecordsCheck.Run(engine);
        Vortana.Native.Services.Install(engine);
        engine.Scenes.LoadScene(FirstScene);
    }
}
