/*
 * Assembles the page that shows what a gift paid: a card with turning rays behind a gift icon, two
 * reward counters and two buttons. Build makes the children first, then puts an animator on the
 * card whose two poses come from GiftPose, and returns the parts its caller goes on to drive. The
 * poses address "Rays" and "GiftIcon" by name, so renaming either child in Build means renaming
 * its tracks too. The ray picture is painted once, on the first build, and shared by later ones.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.Sounds;

namespace Vortana.Gift;

/// <summary>Builds the gift page.</summary>
public static class GiftPageBuilder
{
    public const string PageName = "GiftPage";
    /// <summary>The card animator's switch between hidden and shown.</summary>
    public const string ShowingParameter = "IsShowing";

    /// <summary>The gift page: the rays and the gift, what the gift paid, the bonus and the button that takes it.</summary>
    public static GiftPageParts Build(Transform root, Texture? blur, Action onBonus, Action onTake)
    {
        var page = PageKit.Page(root, PageName);
        var backdrop = PageKit.Backdrop(page, "BlurBackdrop", blur);
        var card = ScreenStyle.Card(page, "Card", new Vector2(860, 1040));
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(860, 1040));
        var c = card.Transform;
        var rays = Ui.Image(c, "Rays", GiftRays.Value, ScreenStyle.Gold.WithAlpha(0.35f));
        rays.Place(new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(400, 400));
        rays.Rect().Pivot = new Vector2(0.5f, 0.5f);
        // Replaces the offset given to Place. With the pivot centred, the rays turn about the same
        // point as the gift icon, 150 units below the card's top edge.
        rays.Rect().AnchoredPosition = new Vector2(0, -150);
        rays.RaycastTarget = false;
        var icon = Ui.Image(c, "GiftIcon", Icons.Gift, ScreenStyle.Rose);
        icon.Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(200, 200));
        icon.Rect().Pivot = new Vector2(0.5f, 0.5f);
        icon.RaycastTarget = false;
        var title = ScreenStyle.Term(c, "Title", "You Earned", 72, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -280), new Vector2(760, 100));
        var coins = Ui.Label(c, "GiftRewardCountText", "0 <sprite=0>", 104, ScreenStyle.Gold);
        coins.Bold = true;
        coins.WordWrap = false;
        coins.Sprites = SpriteSet.Default;
        coins.Place(new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(760, 130));
        ScreenStyle.Shadowed(coins, 5);
        var rewardCount = PageKit.Juicy(coins, GameSounds.LabelTick);
        var hammers = Ui.Label(c, "GiftHammerText", "0 <sprite=1>", 76, ScreenStyle.Cream);
        hammers.Bold = true;
        hammers.WordWrap = false;
        hammers.Sprites = SpriteSet.Default;
        hammers.Place(new Vector2(0.5f, 1f), new Vector2(0, -540), new Vector2(760, 100));
        var hammerCount = PageKit.Juicy(hammers, null);
        var bonus = ScreenStyle.PillButton(c, "GiftAdButton", "Additional", ScreenStyle.Mint, Color.white, onBonus, new Vector2(560, 130), Icons.Plus);
        // The two buttons stack from the card's bottom edge: offsets 230 and 70 are 160 apart,
        // which leaves a gap of 30 between buttons 130 high.
        bonus.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(560, 130));
        var take = ScreenStyle.PillButton(c, "GiftRecieveButton", "OK", ScreenStyle.Gold, ScreenStyle.Ink, onTake, new Vector2(560, 130));
        take.Place(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(560, 130));
        PageKit.Motion(bonus);
        PageKit.Motion(take);

        // The card's own life while shown: the rays turn and the gift sways.
        var animator = card.SceneObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.ShowHide("GiftPage", ShowingParameter,
            GiftPose("Hidden", false), GiftPose("Shown", true), 0.1f, 0.2f);
        // The take button is not among the parts; its taps reach the caller only through onTake.
        return new GiftPageParts
        {
            Backdrop = backdrop, RewardCount = rewardCount, HammerCount = hammerCount, BonusButton = bonus.SceneObject,
            Animator = animator,
        };
    }

    /// <summary>
    /// The hidden pose is a single key per track; the shown pose is a 12-second loop.
    /// </summary>
    private static AnimationClip GiftPose(string name, bool on)
    {
        var clip = new AnimationClip(name);
        if (!on)
        {
            clip.Track("Rays", ClipProperty.GraphicAlpha, new ClipKey(0, 0));
            clip.Track("GiftIcon", ClipProperty.Scale, new ClipKey(0, 0.6f));
            return clip;
        }
        clip.Loop = true;
        clip.Track("Rays", ClipProperty.GraphicAlpha, new ClipKey(0, 0.5f));
        // One full turn in 12 seconds, 30 degrees a second; -360 looks the same as 0, so the loop
        // restarts without a jump.
        clip.Track("Rays", ClipProperty.RotationZ, new ClipKey(0, 0), new ClipKey(12f, -360f));
        clip.Track("GiftIcon", ClipProperty.Scale, new ClipKey(0, 1f, KeyEase.InOut), new ClipKey(0.6f, 1.08f, KeyEase.InOut), new ClipKey(1.2f, 1f, KeyEase.InOut),
            new ClipKey(12f, 1f));
        // Sways to -8 and then 8 degrees within the first 1.2 seconds, alongside the swell to
        // 1.08, then rests until 12. Both tracks end on their starting values, which keeps the
        // loop seamless.
        clip.Track("GiftIcon", ClipProperty.RotationZ, new ClipKey(0, 0, KeyEase.InOut), new ClipKey(0.3f, -8f, KeyEase.InOut), new ClipKey(0.9f, 8f, KeyEase.InOut),
            new ClipKey(1.2f, 0f), new ClipKey(12f, 0f));
        clip.Length = 12f;
        return clip;
    }

    private static readonly Lazy<Sprite> GiftRays = new(() => new Sprite("gift-rays", new PictureBuilder(256, 256)
        .Fill(p =>
        {
            float a = MathF.Atan2(p.Y, p.X);
            // Sixteen rays, one every 22.5 degrees. The remainder is the offset from the nearest
            // ray's middle, -0.5 to 0.5 of that spacing, so wedge is negative within 0.16 either
            // side: each ray is about 7.2 degrees wide. At angle 0 it is -0.16, inside a ray; at
            // 11.25 degrees it is 0.34, midway between two.
            float wedge = MathF.Abs(MathF.IEEERemainder(a * 16f / (2f * MathF.PI), 1f)) - 0.16f;
            // The factor 0.4 is close to 2π/16, turning the angular offset into an arc length at
            // this radius. Max keeps only what lies both in a wedge and within radius 0.98.
            return MathF.Max(wedge * 0.4f * p.Length(), p.Length() - 0.98f);
        }, Color.white.WithAlpha(0.45f))
        .Fill(p =>
        {
            float a = MathF.Atan2(p.Y, p.X);
            float wedge = MathF.Abs(MathF.IEEERemainder(a * 16f / (2f * MathF.PI), 1f)) - 0.16f;
            // The same wedges cut off at 0.62, laid over the long rays to make them stronger
            // towards the middle.
            return MathF.Max(wedge * 0.4f * p.Length(), p.Length() - 0.62f);
        }, Color.white.WithAlpha(0.6f))
        .Fill(p => Sdf.Circle(p, Vector2.Zero, 0.42f), Color.white.WithAlpha(0.35f))
        .Build("gift-rays")));
}
