namespace Vortana.Tests.Ads;

/// <summary>A placement SDK whose readiness the test sets; it keeps the callback of each show.</summary>
internal sealed class ScriptedPlacementSdk : IPlacementAdSdk
{
    public readonly List<string> InitializedWith = new();
    public readonly List<string> ReadyAsked = new();
    public readonly List<(string placement, Action<PlacementShowResult> onResult)> Shows = new();
    public bool Ready;

    public void Initialize(string gameId) => InitializedWith.Add(gameId);

    public bool IsReady(string placementId)
    {
        ReadyAsked.Add(placementId);
        return Ready;
    }

    public void Show(string placementId, Action<PlacementShowResult> onResult) => Shows.Add((placementId, onResult));
}
