using Vortana.Platform;

namespace Vortana.History;

/// <summary>Gives the history its turn in every frame of the game scene: before the round's routines (to
/// record or play the frame's input) and after them (to set a replay's next step).</summary>
public sealed class HistoryFrames : Component
{
    private HistoryService? history;

    protected internal override void Awake() => history = HistoryService.Of(Engine);

    protected internal override void Update() => history?.EarlyFrame();

    protected internal override void LateUpdate() => history?.LateFrame();

    protected internal override void OnDestroy()
    {
        // A round left by a scene change is not kept.
        history?.Recorder.Cancel();
        history?.StopWatching();
    }
}
