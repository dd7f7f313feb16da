using Vortana.Records;
using Vortana.Settings;

namespace Vortana.Options;

/// <summary>Sets up the settings of an engine: read from their file, saved and applied on every change, in the
/// snapshot; the host's window, when it gives one, gets them at once.</summary>
public static class SettingsInstall
{
    /// <summary>The engine's settings, made on the first call.</summary>
    /// <param name="path">settings.json; null keeps them in memory only.</param>
    public static GameSettings Install(GameEngine engine, string? path)
    {
        if (engine.GetService<GameSettings>() is { } existing) return existing;
        var settings = new GameSettings { Muted = static () => SettingManager.isMute };
        var file = new SettingsFile(new JsonDataFile(path, "settings", engine.Log, engine.DataProblems));
        file.Read(settings);
        engine.SetService(settings);
        var system = new SettingsSystem(engine, settings, file);
        engine.SetService(system);
        engine.AddSystem(system);
        engine.Snapshot.Add(new SettingsSnapshotSection(settings));
        settings.ApplyVolume();
        if (engine.GetService<IDisplayBackend>() is { } display) system.UseDisplay(display);
        return settings;
    }
}
