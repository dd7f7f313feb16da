using System.Numerics;
using Vortana.Common;
using Vortana.Sounds;

namespace Vortana.Offers;

/// <summary>Builds the round's offers: the continue offer over the HUD, the double reward on the menu and the
/// picture's score banner.</summary>
public static class OffersPageBuilder
{
    public const string ContinuePageName = "ContinuePage";
    public const string DoubleRewardName = "DoubleRewardStrip";
    public const string BannerName = "HighScoreBanner";

    /// <summary>The strip's own units are this many canvas units, so a strip 80 high reads on a phone-shaped
    /// canvas 1920 high.</summary>
    public const float StripUnit = 2f;

    // The score labels of the picture and of the HUD show a trophy as their first inline sprite.
    private static readonly Lazy<SpriteSet> trophySprites = new(() => new SpriteSet("trophy", Icons.Trophy, Icons.Coin, Icons.Star));

    /// <summary>The continue offer over the round's HUD, below the score and the best: what it offers, the count
    /// inside a ring that drains with the clock (a tap on it skips a second), the accept and the decline.</summary>
    private static (ContinueCheck offer, SceneObject page) BuildContinue(Transform gamePage)
    {
        var root = Ui.Node(gamePage, ContinuePageName);
        root.GetComponent<RectTransform>()!.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var dim = Ui.Image(root.Transform, "Dim", null, ScreenStyle.Dim);
        dim.Fill();

        // The card's top stays under the best score (520 from the top of a canvas 1920 high, the least there is).
        var card = ScreenStyle.Card(root.Transform, "Card", new Vector2(860, ContinueCardHeight));
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, ContinueCardY), new Vector2(860, ContinueCardHeight));
        var c = card.Transform;
        var title = ScreenStyle.Shadowed(ScreenStyle.Term(c, "Title", "KeepGoing", 96, ScreenStyle.Cream, bold: true));
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(780, 120));

        var ringCentre = new Vector2(0, -425);
        var glow = Ui.Image(c, "Glow", Icons.Circle, ScreenStyle.PanelLight);
        glow.Place(new Vector2(0.5f, 1f), ringCentre, new Vector2(300, 300));
        glow.Rect().Pivot = new Vector2(0.5f, 0.5f);
        glow.RaycastTarget = false;
        var ringNode = Ui.Node(c, "Ring");
        var rr = ringNode.GetComponent<RectTransform>()!;
        rr.Anchor(new Vector2(0.5f, 1f));
        rr.Pivot = new Vector2(0.5f, 0.5f);
        rr.AnchoredPosition = ringCentre;
        rr.SizeDelta = new Vector2(400, 400);
        var ring = ringNode.AddComponent<CountdownRing>();
        ring.dots = RingDots(ringNode.Transform);
        var number = ScreenStyle.Shadowed(Ui.Label(c, "CountDown", "5", 210, Color.white), 8);
        number.Bold = true;
        number.WordWrap = false;
        number.Place(new Vector2(0.5f, 1f), ringCentre, new Vector2(300, 260));
        number.Rect().Pivot = new Vector2(0.5f, 0.5f);
        number.RaycastTarget = false;

        var offer = root.AddComponent<ContinueCheck>();
        offer.panel = group;
        var count = PageKit.Juicy(number, GameSounds.LabelTick);
        count.fadeIn = false;
        offer.countDownText = count;
        offer.countDownTweenGroup = new[] { glow.Transform };
        offer.ring = ring;

        // The count itself hurries on when tapped; it lies under the number and the glow, which take no touches.
        var skip = Ui.Button(c, "ContinueSkipButton", Icons.Circle, Color.white.WithAlpha(0f), offer.OnSkipOneSecond);
        skip.Place(new Vector2(0.5f, 1f), ringCentre, new Vector2(380, 380));
        skip.Rect().Pivot = new Vector2(0.5f, 0.5f);
        skip.Transform.SetSiblingIndex(glow.Transform.GetSiblingIndex());

        var accept = ScreenStyle.PillButton(c, "ContinueButton", "Revive", ScreenStyle.Gold, ScreenStyle.Ink, offer.OnWatchAds, new Vector2(680, 150));
        accept.Place(new Vector2(0.5f, 0f), new Vector2(0, 175), new Vector2(680, 150));
        PageKit.Motion(accept);
        // The ring comes to the offer's own answer first, not to the skip above it.
        accept.SceneObject.AddComponent<FocusDefault>();
        var decline = ScreenStyle.PillButton(c, "ContinueDeclineButton", "NoThanks", ScreenStyle.PanelLight, ScreenStyle.Cream, offer.OnDecline, new Vector2(480, 110));
        decline.Place(new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(480, 110));
        PageKit.Motion(decline);

        return (offer, root);
    }

    /// <summary>Height of the continue card and its centre's height above the screen's centre, canvas units.</summary>
    public const float ContinueCardHeight = 960, ContinueCardY = -70;
    private const int RingDotCount = 60;

    /// <summary>The ring's dots, clockwise from the top, each over a dim dot that shows the drained part.</summary>
    private static Graphic[] RingDots(Transform ring)
    {
        var dots = new Graphic[RingDotCount];
        const float radius = 180;
        for (int i = 0; i < dots.Length; i++)
        {
            float a = MathF.PI / 2 - MathF.Tau * i / dots.Length;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var track = Ui.Image(ring, "Track" + i, Icons.Circle, ScreenStyle.PanelLight);
            track.Place(new Vector2(0.5f, 0.5f), at, new Vector2(20, 20));
            track.RaycastTarget = false;
            var dot = Ui.Image(ring, "Dot" + i, Icons.Circle, ScreenStyle.Gold);
            dot.Place(new Vector2(0.5f, 0.5f), at, new Vector2(24, 24));
            dot.RaycastTarget = false;
            dots[i] = dot;
        }
        return dots;
    }

    /// <summary>The double-reward strip on the menu, between the scores and the start control: the coins just
    /// earned and the button that pays them again.</summary>
    private static (DoubleMoneyCheck check, RectTransform holder) BuildDoubleReward(Transform menuPage, float lastBarTop)
    {
        var holder = Ui.Node(menuPage, "DoubleReward");
        var hr = holder.GetComponent<RectTransform>()!;
        // Right under the LAST bar, with the scores it belongs to (in a wide window too: see the menu's layout).
        hr.Anchor(new Vector2(0.5f, 1f));
        hr.Pivot = new Vector2(0.5f, 0.5f);
        hr.AnchoredPosition = new Vector2(0, -(lastBarTop + 96 + 40 + 80 * StripUnit / 2));
        hr.SizeDelta = new Vector2(500, 80);
        holder.Transform.LocalScale = new Vector3(StripUnit, StripUnit, 1f);

        var strip = ScreenStyle.Card(holder.Transform, DoubleRewardName, new Vector2(500, 80), ScreenStyle.Panel.WithAlpha(0.92f));
        strip.Sprite = Icons.RoundedRect(20);
        strip.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 80));
        var group = strip.SceneObject.AddComponent<CanvasGroup>();

        var content = Ui.Node(strip.Transform, "Content");
        content.GetComponent<RectTransform>()!.Stretch();
        var ct = content.Transform;
        Ui.Image(ct, "CoinIcon", Icons.Coin).Place(new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(44, 44));
        var amount = Ui.Label(ct, "lastMoneyText", "0", 36, ScreenStyle.Gold);
        amount.Bold = true;
        amount.WordWrap = false;
        amount.Alignment = TextAlign.Left;
        amount.Place(new Vector2(0f, 0.5f), new Vector2(76, 0), new Vector2(150, 60));

        var check = strip.SceneObject.AddComponent<DoubleMoneyCheck>();
        check.panel = group;
        check._rectTransform = strip.Rect();
        check.lastMoneyText = amount;
        check.horizontalPanelRect = content.GetComponent<RectTransform>();

        var button = ScreenStyle.PillButton(ct, "DoubleRewardButton", "DoubleReward", ScreenStyle.Mint, Color.white, check.OnWatchAds, new Vector2(290, 60));
        button.Place(new Vector2(1f, 0.5f), new Vector2(-12, 0), new Vector2(290, 60));
        PageKit.Motion(button);

        return (check, hr);
    }

    /// <summary>The score banner of the round's picture, hidden until the picture's clip slides it in near the
    /// picture's top.</summary>
    private static (SceneObject banner, AnimationClip clip) BuildBanner(Transform gamePage)
    {
        var banner = Ui.Node(gamePage, BannerName);
        var br = banner.GetComponent<RectTransform>()!;
        // The picture reaches about 830 canvas units above the screen's centre on any shape of screen.
        br.Anchor(new Vector2(0.5f, 0.5f));
        br.AnchoredPosition = new Vector2(0, 640);
        br.SizeDelta = new Vector2(720, 170);
        banner.AddComponent<CanvasGroup>().Alpha = 0f;
        var ribbon = ScreenStyle.Card(banner.Transform, "Ribbon", new Vector2(720, 170), ScreenStyle.Panel.WithAlpha(0.9f));
        ribbon.Fill();
        ribbon.RaycastTarget = false;
        var rim = Ui.Image(banner.Transform, "Rim", Icons.RoundedRect(48), ScreenStyle.Gold.WithAlpha(0.85f));
        rim.Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(600, 8));
        rim.RaycastTarget = false;
        foreach (var (name, x) in new[] { ("StarLeft", -300f), ("StarRight", 300f) })
        {
            var star = Ui.Image(banner.Transform, name, Icons.Star, ScreenStyle.Gold);
            star.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(70, 70));
            star.Rect().Pivot = new Vector2(0.5f, 0.5f);
            star.RaycastTarget = false;
        }
        var label = ScreenStyle.Shadowed(Ui.Label(banner.Transform, "Score", "", 120, Color.white), 6);
        label.Bold = true;
        label.WordWrap = false;
        label.Sprites = trophySprites.Value;
        label.RaycastTarget = false;
        label.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 160));

        var clip = new AnimationClip("HighScoreBannerIn");
        clip.Track("", ClipProperty.GroupAlpha, new ClipKey(0f, 0f, KeyEase.Out), new ClipKey(0.2f, 1f));
        clip.Track("", ClipProperty.OffsetY, new ClipKey(0f, 220f, KeyEase.OutBack), new ClipKey(0.25f, 0f));
        clip.Track("", ClipProperty.Scale, new ClipKey(0f, 1.25f, KeyEase.Out), new ClipKey(0.25f, 1f));
        return (banner, clip);
    }

    /// <summary>The offers and the picture's banner, on the round's page and the menu (built after them, so
    /// they draw over their pages' contents); the strip sits under the menu's last bar, whose top is
    /// <paramref name="lastBarTop"/> below the menu's top.</summary>
    public static OffersParts Build(Transform gamePage, Transform menuPage, float lastBarTop, Label bestLabel)
    {
        var (banner, clip) = BuildBanner(gamePage);
        var (offer, page) = BuildContinue(gamePage);
        var (strip, holder) = BuildDoubleReward(menuPage, lastBarTop);
        // The HUD's best score shows the trophy when the picture gives it the score's markup.
        bestLabel.Sprites = trophySprites.Value;
        return new OffersParts
        {
            Continue = offer, ContinuePage = page, DoubleReward = strip, DoubleRewardHolder = holder,
            Banner = banner, BannerClip = clip,
        };
    }
}
