namespace Vortana.Engine.AdSdk;

/// <summary>The second ad network's SDK: works by game id and placement name. The result callback must
/// reach the game on the main thread.</summary>
public interface IPlacementAdSdk
{
    void Initialize(string gameId);

    /// <summary>Whether the placement has an ad ready to show.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the placement's ad; <paramref name="onResult"/> tells how the showing ended.</summary>
    void Show(string placementId, Action<PlacementShowResult> onResult);
}
