namespace Vortana.Engine.Host;

/// <summary>What a host boots: the game's scenes and services. The hosts know the engine only; the game's
/// composition root implements this and the launcher hands it over in <see cref="HostOptions.Game"/>.</summary>
public interface IGameBoot
{
    /// <summary>The scene a run opens on when none is asked for.</summary>
    string FirstScene { get; }

    /// <summary>Installs the simulated devices a run plays with (the AR phone, by <see cref="HostOptions.Ar"/>), the
    /// same for every kind of run: headless, bench and window.</summary>
    void InstallDevices(GameEngine engine, HostOptions options);

    /// <summary>Work a host may start on a worker before it boots (the window does, while it opens), to make the
    /// boot quicker: it touches no engine and decides nothing, so a run is the same with it or without it.</summary>
    void Prepare(string assetsRoot) { }

    /// <summary>Registers the scenes, installs the services the host did not and loads <paramref name="scene"/>.</summary>
    void Boot(GameEngine engine, string scene);
}
