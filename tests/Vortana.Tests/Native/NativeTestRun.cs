using Vortana.Native;
using Vortana.Platform;

namespace Vortana.Tests.Native;

/// <summary>An engine with the scripted plugin installed before the services.</summary>
internal sealed class NativeTestRun : IDisposable
{
    public readonly Engine Engine;
    public readonly ScriptedNativePlugin Plugin = new();

    public NativeTestRun(EngineOptions? options = null)
    {
        Engine = new Engine(options ?? new EngineOptions { Seed = 1, LogToStderr = false });
        Engine.SetService<INativePlugin>(Plugin);
        Services.Install(Engine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1f / 60);
    }

    public void Dispose() => Engine.Dispose();
}
