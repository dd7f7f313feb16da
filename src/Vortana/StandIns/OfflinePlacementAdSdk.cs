namespace Vortana.StandIns;

/// <summary>The desktop's placement ads SDK: initialises, never has an ad ready, and reports a show as failed.</summary>
public sealed class OfflinePlacementAdSdk : IPlacementAdSdk, IFrameSystem
{
    private readonly DelayedCalls calls = new();

    public int Order => 70;
    public string? GameId { get; private set; }

    public void Initialize(string gameId) => GameId = gameId;

    public bool IsReady(string placementId) => false;

    public void Show(string placementId, Action<PlacementShowResult> onResult) => calls.After(0, () => onResult(PlacementShowResult.Failed));

    public void Tick(float deltaTime, float unscaledDeltaTime) => calls.Tick(unscaledDeltaTime);
}
