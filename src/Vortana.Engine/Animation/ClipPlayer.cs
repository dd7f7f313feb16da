namespace Vortana.Engine.Animation;

/// <summary>Plays named clips on its object, one at a time, from their start; a clip that does not loop
/// stops at its end, leaving its last pose.</summary>
public sealed class ClipPlayer : Component
{
    private readonly List<AnimationClip> clips = new();
    private AnimationClip? playing;
    private float time;

    public IReadOnlyList<AnimationClip> Clips => clips;
    public bool UnscaledTime { get; set; }
    public bool IsPlaying => playing != null;
    public AnimationClip? Current => playing;

    public void AddClip(AnimationClip clip)
    {
        if (!clips.Contains(clip)) clips.Add(clip);
    }

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < clips.Count; i++) if (clips[i].Name == name) return clips[i];
        return null;
    }

    /// <summary>Starts the named clip; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip == null)
        {
            GameEngine.Log.Warning($"'{Name}' has no clip '{name}'");
            return false;
        }
        playing = clip;
        time = 0;
        clip.Sample(SceneObject, 0);
        return true;
    }

    public void Stop() => playing = null;

    protected internal override void Update()
    {
        var clip = playing;
        if (clip == null) return;
        time += UnscaledTime ? GameEngine.Clock.UnscaledDeltaTime : GameEngine.Clock.DeltaTime;
        clip.Sample(SceneObject, time);
        if (!clip.Loop && time >= clip.Length) playing = null;
    }

    protected internal override void OnCloned() { }
}
