namespace Vortana.History;

/// <summary>Adds the history to the game scene: its frame hook and its snapshot section (the scene builder adds
/// its pages).</summary>
public static class HistoryScene
{
    public static void Build(GameEngine engine)
    {
        HistoryService.Of(engine);
        new SceneObject("History").AddComponent<HistoryFrames>();
        engine.Snapshot.Add(new HistorySnapshotSection());
    }
}
