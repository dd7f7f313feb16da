namespace Vortana.Engine.Animation;

/// <summary>
/// Pose clips for screen states: the pages of a state shown (on, opaque, in place) and the others hidden
/// (transparent, moved or shrunk per the transition, then off). A transition into such a state blends from
/// wherever the pages are, so a short transition duration fades, slides or scales them.
/// </summary>
public static class PageClips
{
    /// <summary>Distance a sliding page travels, in canvas units.</summary>
    public const float SlideDistance = 160f;
    public const float HiddenScale = 0.9f;

    public static AnimationClip Pose(string name, IReadOnlyList<string> shown, IReadOnlyList<string> hidden, PageTransition how = PageTransition.Fade)
    {
        var clip = new AnimationClip(name);
        foreach (var path in shown)
        {
            clip.Track(path, ClipProperty.Active, new ClipKey(0, 1));
            clip.Track(path, ClipProperty.GroupAlpha, new ClipKey(0, 1));
            Motion(clip, path, how, shown: true);
        }
        foreach (var path in hidden)
        {
            clip.Track(path, ClipProperty.GroupAlpha, new ClipKey(0, 0));
            Motion(clip, path, how, shown: false);
            clip.Track(path, ClipProperty.Active, new ClipKey(0, 0));
        }
        return clip;
    }

    private static void Motion(AnimationClip clip, string path, PageTransition how, bool shown)
    {
        switch (how)
        {
            case PageTransition.Slide:
                clip.Track(path, ClipProperty.OffsetY, new ClipKey(0, shown ? 0 : -SlideDistance));
                break;
            case PageTransition.Scale:
                clip.Track(path, ClipProperty.Scale, new ClipKey(0, shown ? 1 : HiddenScale));
                break;
        }
    }
}
