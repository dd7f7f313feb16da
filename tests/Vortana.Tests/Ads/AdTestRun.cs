using Vortana.Native;
using Vortana.Platform;
using Vortana.Tests.Native;

namespace Vortana.Tests.Ads;

/// <summary>An engine with the scripted ads SDKs and a network switch, stepped in frames of 1/60 s.</summary>
internal sealed class AdTestRun : IDisposable
{
    public readonly Engine Engine;
    public readonly ScriptedAdsSdk Sdk = new();
    public readonly ScriptedPlacementSdk Placement = new();
    public readonly FakePlatformServices Os = new() { Reachable = true };

    public AdTestRun()
    {
        Engine = new Engine(new EngineOptions { Seed = 1, LogToStderr = false });
        Engine.SetService<IPlatformServices>(Os);
        Engine.SetService<IMobileAdsSdk>(Sdk);
        Engine.SetService<IPlacementAdSdk>(Placement);
        Services.Install(Engine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
    }

    public int Frame => Engine.Clock.FrameCount;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1f / 60);
    }

    /// <summary>Steps until the condition holds; the number of frames it took.</summary>
    public int StepUntil(Func<bool> done, int limit = 2000)
    {
        int n = 0;
        while (!done())
        {
            if (++n > limit) throw new Xunit.Sdk.XunitException($"not done after {limit} frames");
            Engine.Step(1f / 60);
        }
        return n;
    }

    /// <summary>The log lines that start with <paramref name="prefix"/>.</summary>
    public List<string> Lines(string prefix) =>
        Engine.Log.Lines.Where(l => l.Text.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.Text).ToList();

    public void Dispose() => Engine.Dispose();
}
