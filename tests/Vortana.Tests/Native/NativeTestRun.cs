/*
 * Gives the native tests a common setup: the base constructor makes the engine, then the plugin is
 * registered and the services are installed on top of it.
 */
using Vortana.Native;
using Vortana.Platform;

namespace Vortana.Tests.Native;

/// <summary>An engine with the scripted plugin installed before the services.</summary>
internal sealed class NativeTestRun : TestEngine
{
    public readonly ScriptedNativePlugin Plugin = new();

    public NativeTestRun(Action<EngineOptions>? configure = null) : base(configure)
    {
        Engine.SetService<INativePlugin>(Plugin);
        Services.Install(Engine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
    }
}
