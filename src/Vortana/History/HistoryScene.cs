using Vortana.Platform;

namespace Vortana.History;

/// <summary>Adds the history to the game scene: its frame hook, its pages on the screens' canvas and its
/// snapshot section.</summary>
public static class HistoryScene
{
    public static void Build(Engine engine)
    {
        HistoryService.Of(engine);
        new SceneObject("History").AddComponent<HistoryFrames>();
        HistoryScreens.Build(engine);
        engine.Snapshot.Add(new HistorySnapshotSection());
    }
}
