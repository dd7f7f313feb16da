namespace Vortana.History;

/// <summary>Gives the history its turn in every frame of the game scene: before the round's routines (to
/// record or play the frame's input) and after them (to set a replay's next step).</summary>
public sealed class HistoryFrames : Component
{
    private HistoryService? history;

    protected override void Awake() => history = HistoryService.Of(GameEngine);

    protected override void Update() => history?.EarlyFrame();

    protected override void LateUpdate() => history?.LateFrame();

    protected override void OnDestroy()
    {
        // A round left by a scene change is not kept.
        history?.Recorder.Cancel();
        history?.StopWatching();
    }
}
