namespace Vortana.Engine.Core;

/// <summary>
/// A background scene load: the scene's load steps run one per frame, and <see cref="Progress"/> tells how
/// many are done. It stops at 0.9 when every step has run and waits there while activation is held back;
/// the scene is built in the frame after activation is allowed.
/// </summary>
public sealed class SceneLoad
{
    private readonly List<LoadStep> steps;
    private int done;

    internal SceneLoad(string sceneName, List<LoadStep> steps)
    {
        SceneName = sceneName;
        this.steps = steps;
    }

    public string SceneName { get; }
    /// <summary>0..1; stops at 0.9 until <see cref="AllowSceneActivation"/> is set.</summary>
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    /// <summary>Load steps of the scene, and how many of them have run.</summary>
    public int StepCount => steps.Count;
    public int StepsDone => done;

    /// <summary>Runs the next step; false once none is left. A step that fails is logged and passed.</summary>
    internal bool RunStep(GameLog log)
    {
        if (done >= steps.Count) return false;
        var s = steps[done];
        try { s.Run(); }
        catch (Exception e) { log.Error($"loading '{SceneName}': {s.Name} failed: {e.Message}"); }
        done++;
        Progress = 0.9f * done / steps.Count;
        return true;
    }
}
