using Vortana.Scenes;
using Vortana.StandIns;

namespace Vortana;

/// <summary>
/// The game's composition root: which scenes exist and which services and desktop stand-ins are installed.
/// The launcher gives it to every host through <see cref="HostOptions.Game"/>; nothing in the engine layer
/// names game code.
/// </summary>
public sealed class GameComposition : IGameBoot
{
    /// <summary>Options for the phone's stand-ins (data folder, pictures folder …).</summary>
    public ServicesOptions? Services { get; init; }

    public string FirstScene => SplashScene.Name;

    public void InstallDevices(GameEngine engine, HostOptions options)
    {
        if (engine.GetService<IArFramework>() == null) SimulatedArDevice.Install(engine, options.Ar);
    }

    /// <summary>A dry run of the start on the calling thread (a worker), so the code the boot and the first frame
    /// run is compiled by the time the main thread gets there: a game of its own, in memory (no data folder, no
    /// files written), booted on the splash for one frame, then dropped. Compiled ahead of time there is nothing to
    /// compile: only the shipped assets' readers run (see <see cref="ShippedAssets.Prepare"/>).</summary>
    public void Prepare(string assetsRoot)
    {
        if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeCompiled)
        {
            ShippedAssets.Prepare(assetsRoot);
            return;
        }
        using var engine = new GameEngine(new EngineOptions { Seed = 0, Now = new DateTime(2000, 1, 1), AssetsDir = assetsRoot, LogToStderr = false });
        engine.Input.ScreenWidth = HostOptions.DefaultScreenWidth;
        engine.Input.ScreenHeight = HostOptions.DefaultScreenHeight;
        var dry = new GameComposition();
        try
        {
            dry.InstallDevices(engine, new HostOptions());
            dry.Boot(engine, FirstScene);
            engine.Step(1f / 60);
        }
#pragma warning disable CA1031 // a rehearsal only compiles code: whatever it meets, the real start meets again and tells
        catch (Exception)
        {
        }
#pragma warning restore CA1031
    }

    public void Boot(GameEngine engine, string scene)
    {
        GameScenes.Register(engine);
        engine.Snapshot.Add(new InputSnapshotSection(engine));
        // A missing or broken shipped file stops the start here (an AssetException naming it), not mid-round.
        ShippedAssets.Check(engine);
        Records.RecordsCheck.Run(engine);
        StandIns.Services.Install(engine, Services);
        Options.SettingsInstall.Install(engine, StandIns.Services.DataFile(engine, Services, Settings.SettingsFile.FileName));
        engine.Scenes.LoadScene(scene);
    }
}
