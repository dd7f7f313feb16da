using Vortana.Tests.Support;
using Vortana.StandIns;

namespace Vortana.Tests.Ads;

/// <summary>An engine with the scripted ads SDKs and a network switch, stepped in frames of 1/60 s.</summary>
internal sealed class AdTestRun : TestEngine
{
    public readonly ScriptedAdsSdk Sdk = new();
    public readonly ScriptedPlacementSdk Placement = new();
    public readonly FakePlatformServices Os = new() { Reachable = true };

    public AdTestRun()
    {
        GameEngine.SetService<IPlatformServices>(Os);
        GameEngine.SetService<IMobileAdsSdk>(Sdk);
        GameEngine.SetService<IPlacementAdSdk>(Placement);
        Services.Install(GameEngine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
    }

    /// <summary>The log lines that start with <paramref name="prefix"/>.</summary>
    public List<string> Lines(string prefix) =>
        GameEngine.Log.Lines.Where(l => l.Text.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.Text).ToList();
}
