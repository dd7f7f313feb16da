using Vortana.Menu;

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
        var skip = c.AddState(nameof(UIState.SkipOpening), Pose(nameof(UIState.SkipOpening), MenuPage, TopBar));
        var menu = c.AddState(nameof(UIState.Menu), Pose(nameof(UIState.Menu), MenuPage, TopBar));
        var game = c.AddState(nameof(UIState.Game), Pose(nameof(UIState.Game), GamePage, TopBar));
        var option = c.AddState(nameof(UIState.Option), Pose(nameof(UIState.Option), OptionPage, TopBar));
        var skin = c.AddState(nameof(UIState.Skin), Pose(nameof(UIState.Skin), SkinPage, TopBar));
        var share = c.AddState(nameof(UIState.Share), Pose(nameof(UIState.Share), SharePage));
        var gift = c.AddState(nameof(UIState.Gift), Pose(nameof(UIState.Gift), GiftPage, TopBar));
        c.BaseLayer.DefaultState = opening;
        menu.AddBehaviour(new UIMenuBehavior());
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
        // A replay is watched from the option page's list of replays, and closing it goes back there.
        To(option, game, UIState.Game, 0.35f);
        To(game, option, UIState.Option, 0.3f);
        foreach (var back in new[] { game, option, skin, share, gift }) To(back, menu, UIState.Menu, 0.35f);
        return c;
    }

    private static void To(AnimatorState from, AnimatorState to, UIState value, float seconds) =>
        from.AddTransition(to).WhenEquals(UI_MainController.UIStateParameter, (int)value).Over(seconds);

    /// <summary>How each page comes and goes: the shop slides up, the cards grow in, the rest fade.</summary>
    private static PageTransition StyleOf(string page) => page switch
    {
        SkinPage => PageTransition.Slide,
        OptionPage or GiftPage or SharePage => PageTransition.Scale,
        _ => PageTransition.Fade,
    };

    /// <summary>A state's pose: its pages on, opaque and in place, the others transparent and off, each moved
    /// out of the way in its own manner, so a page enters the same way whichever state it comes from.</summary>
    private static AnimationClip Pose(string name, params string[] shown)
    {
        var clip = new AnimationClip(name);
        foreach (var page in Pages)
        {
            bool on = Array.IndexOf(shown, page) >= 0;
            if (on) clip.Track(page, ClipProperty.Active, new ClipKey(0, 1));
            clip.Track(page, ClipProperty.GroupAlpha, new ClipKey(0, on ? 1 : 0));
            switch (StyleOf(page))
            {
                case PageTransition.Slide:
                    clip.Track(page, ClipProperty.OffsetY, new ClipKey(0, on ? 0 : -PageClips.SlideDistance));
                    break;
                case PageTransition.Scale:
                    clip.Track(page, ClipProperty.Scale, new ClipKey(0, on ? 1 : PageClips.HiddenScale));
                    break;
            }
            if (!on) clip.Track(page, ClipProperty.Active, new ClipKey(0, 0));
        }
        return clip;
    }

    /// <summary>The opening: the night sky, the title rising in with its underline, the tagline, then the
    /// page fading as the menu takes over.</summary>
    private static AnimationClip OpeningClip()
    {
        var clip = Pose(nameof(UIState.Opening), OpeningPage);
        const string page = OpeningPage + "/";
        clip.Track(page + "Sky", ClipProperty.GraphicAlpha, new ClipKey(0f, 1f), new ClipKey(1.6f, 1f, KeyEase.InOut), new ClipKey(3.2f, 0.35f));
        clip.Track(page + "Glow", ClipProperty.GraphicAlpha, new ClipKey(0f, 0f), new ClipKey(0.4f, 0f, KeyEase.Out), new ClipKey(1.6f, 0.22f, KeyEase.InOut), new ClipKey(3.6f, 0.08f));
        for (int i = 0; i < OpeningPageBuilder.PieceCount; i++)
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
