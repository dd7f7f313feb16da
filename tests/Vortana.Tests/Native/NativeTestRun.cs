/*
 * Gives the native tests an engine wired to a recording plugin, so a test can script answers
 * through Plugin and afterwards read the calls made.
 */
using Vortana.Tests.Support;
using Vortana.StandIns;

namespace Vortana.Tests.Native;

/// <summary>An engine with the scripted plugin installed before the services.</summary>
internal sealed class NativeTestRun : TestEngine
{
    public readonly ScriptedNativePlugin Plugin = new();

    public NativeTestRun(Action<EngineOptions>? configure = null) : base(configure)
    {
        GameEngine.SetService<INativePlugin>(Plugin);
        Services.Install(GameEngine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
    }
}
