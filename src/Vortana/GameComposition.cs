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

    /// <summary>Runs the shipped assets' readers once with nothing kept (see <see cref="ShippedAssets.Prepare"/>).</summary>
    public void Prepare(string assetsRoot) => ShippedAssets.Prepare(assetsRoot);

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
