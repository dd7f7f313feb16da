namespace Vortana.Platform;

/// <summary>A background scene load. Progress rises to 0.9 and waits there while activation is held back.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }
    /// <summary>0..1; stops at 0.9 until <see cref="AllowSceneActivation"/> is set.</summary>
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}
