using Vortana.Platform;
using Vortana.Screens;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    /// <summary>Seconds of the opening before the menu comes in by itself.</summary>
    public const float OpeningLength = 3.6f;

    /// <summary>
    /// The screen states. The opening is the first state and gives way to the menu by itself when its clip
    /// has played (the parameter stays at <see cref="UIState.Opening"/>); the skip's state does the same at
    /// once. Every other state is reached from the states that lead to it when "UIState" takes its value.
    /// Transitions leave from named states, not from any state, so a menu reached from the opening or the
    /// skip does not fall back into them. The coin bar shows in every state after the opening, so a count of
    /// the coins always runs.
    /// </summary>
    public static AnimatorController ScreenController()
    {
        var c = new AnimatorController("Screens");
        c.AddInt(UI_MainController.UIStateParameter, (int)UIState.Opening);

        var opening = c.AddState(nameof(UIState.Opening), OpeningClip());
        var skip = c.AddState(nameof(UIState.SkipOpening), Pose(nameof(UIState.SkipOpening), PageTransition.Fade, MenuPage, TopBar));
        var menu = c.AddState(nameof(UIState.Menu), Pose(nameof(UIState.Menu), PageTransition.Fade, MenuPage, TopBar));
        var game = c.AddState(nameof(UIState.Game), Pose(nameof(UIState.Game), PageTransition.Fade, GamePage, TopBar));
        var option = c.AddState(nameof(UIState.Option), Pose(nameof(UIState.Option), PageTransition.Scale, OptionPage, TopBar));
        var skin = c.AddState(nameof(UIState.Skin), Pose(nameof(UIState.Skin), PageTransition.Slide, SkinPage, TopBar));
        var share = c.AddState(nameof(UIState.Share), Pose(nameof(UIState.Share), PageTransition.Scale, SharePage, TopBar));
        var gift = c.AddState(nameof(UIState.Gift), Pose(nameof(UIState.Gift), PageTransition.Scale, GiftPage, TopBar));
        c.BaseLayer.DefaultState = opening;
        skip.Clip!.Length = 0.3f;

        opening.AddTransition(menu).AtExitTime(1f).Over(0.6f);
        opening.AddTransition(skip).WhenEquals(UI_MainController.UIStateParameter, (int)UIState.SkipOpening).Over(0f);
        skip.AddTransition(menu).AtExitTime(1f).Over(0f);
        // From the opening too: a round may be started by code (the benchmark's player) before it ends.
        foreach (var from in new[] { menu, skip, opening })
        {
            To(from, game, UIState.Game, 0.35f);
            To(from, option, UIState.Option, 0.3f);
            To(from, skin, UIState.Skin, 0.4f);
            To(from, share, UIState.Share, 0.3f);
            To(from, gift, UIState.Gift, 0.3f);
        }
        To(game, share, UIState.Share, 0.3f);
        foreach (var back in new[] { game, option, skin, share, gift }) To(back, menu, UIState.Menu, 0.35f);
        return c;
    }

    private static void To(AnimatorState from, AnimatorState to, UIState value, float seconds) =>
        from.AddTransition(to).WhenEquals(UI_MainController.UIStateParameter, (int)value).Over(seconds);

    private static AnimationClip Pose(string name, PageTransition how, params string[] shown)
    {
        var hidden = new List<string>();
        foreach (var p in Pages) if (Array.IndexOf(shown, p) < 0) hidden.Add(p);
        return PageClips.Pose(name, shown, hidden, how);
    }

    /// <summary>The opening: the night sky, the title rising in with its underline, the tagline, then the
    /// page fading as the menu takes over.</summary>
    private static AnimationClip OpeningClip()
    {
        var clip = Pose(nameof(UIState.Opening), PageTransition.Fade, OpeningPage);
        const string page = OpeningPage + "/";
        clip.Track(page + "Sky", ClipProperty.GraphicAlpha, new ClipKey(0f, 1f), new ClipKey(1.6f, 1f, KeyEase.InOut), new ClipKey(3.2f, 0.35f));
        clip.Track(page + "Glow", ClipProperty.GraphicAlpha, new ClipKey(0f, 0f), new ClipKey(0.4f, 0f, KeyEase.Out), new ClipKey(1.6f, 0.22f, KeyEase.InOut), new ClipKey(3.6f, 0.08f));
        for (int i = 0; i < StackPieces.Length; i++)
        {
            float t = 0.15f + i * 0.28f;
            clip.Track(page + "Piece" + (i + 1), ClipProperty.GraphicAlpha, new ClipKey(0f, 0f), new ClipKey(t, 0f, KeyEase.Out), new ClipKey(t + 0.25f, 1f));
            clip.Track(page + "Piece" + (i + 1), ClipProperty.OffsetY, new ClipKey(0f, 140f), new ClipKey(t, 140f, KeyEase.OutBack), new ClipKey(t + 0.45f, 0f));
        }
        clip.Track(page + "Glow", ClipProperty.Scale, new ClipKey(0f, 0.6f), new ClipKey(0.4f, 0.6f, KeyEase.Out), new ClipKey(2.4f, 1.15f));
        clip.Track(page + "Title", ClipProperty.GroupAlpha, new ClipKey(0f, 0f), new ClipKey(0.35f, 0f, KeyEase.Out), new ClipKey(1.25f, 1f));
        clip.Track(page + "Title", ClipProperty.Scale, new ClipKey(0f, 1.35f), new ClipKey(0.35f, 1.35f, KeyEase.OutBack), new ClipKey(1.35f, 1f));
        clip.Track(page + "Underline", ClipProperty.Width, new ClipKey(0f, 0f), new ClipKey(1.0f, 0f, KeyEase.Out), new ClipKey(1.8f, 560f));
        clip.Track(page + "Tagline", ClipProperty.GraphicAlpha, new ClipKey(0f, 0f), new ClipKey(1.5f, 0f, KeyEase.InOut), new ClipKey(2.2f, 0.8f));
        clip.Track(page + "Tagline", ClipProperty.OffsetY, new ClipKey(0f, -30f), new ClipKey(1.5f, -30f, KeyEase.Out), new ClipKey(2.3f, 0f));
        clip.Length = OpeningLength;
        return clip;
    }

    /// <summary>After the mask of the skip: the menu's title and scores settle in.</summary>
    private static AnimationClip SkipOpeningClip()
    {
        var clip = new AnimationClip(SkipClip);
        const string menu = MenuPage + "/";
        clip.Track(menu + "Title", ClipProperty.Scale, new ClipKey(0f, 1.2f, KeyEase.OutBack), new ClipKey(0.5f, 1f));
        clip.Track(menu + "Best", ClipProperty.GroupAlpha, new ClipKey(0f, 0f, KeyEase.Out), new ClipKey(0.45f, 1f));
        clip.Track(menu + "StartButton", ClipProperty.Scale, new ClipKey(0f, 0.6f, KeyEase.OutBack), new ClipKey(0.55f, 1f));
        return clip;
    }
}
