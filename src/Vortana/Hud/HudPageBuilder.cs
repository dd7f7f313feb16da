using System.Numerics;
using Vortana.Common;
using Vortana.Sounds;

namespace Vortana.Hud;

/// <summary>Builds the round's page of the screens: the HUD.</summary>
public static class HudPageBuilder
{
    public const string PageName = "GamePage";

    /// <summary>The round's HUD: score and best at the top, lives at the top left, the hold hint, and the
    /// hammer button with its count and the hint for when none is left.</summary>
    public static HudPageParts Build(Transform root, int lifeCount, Action onHammer)
    {
        var page = PageKit.Page(root, PageName);
        var top = new Vector2(0.5f, 1f);

        var score = ScreenStyle.Shadowed(Ui.Label(page, "scoreText", "", 210, Color.white), 8);
        score.Bold = true;
        score.WordWrap = false;
        score.Place(top, new Vector2(0, -200), new Vector2(900, 250));
        // Dark edges keep the score readable over the bright camera picture of AR mode.
        ScreenStyle.Outlined(score, 7);
        var scoreJuicy = PageKit.Juicy(score, GameSounds.LabelTick);
        // A smaller pop than the default, so the score never grows over the best score under it; it pops by
        // its size alone and stays at full contrast, so it never looks greyed out between points.
        scoreJuicy.startScale = new Vector3(1.5f, 1.5f, 1.5f);
        scoreJuicy.fadeIn = false;

        var best = Ui.Node(page, "HighScoreInGame");
        best.GetComponent<RectTransform>()!.Anchor(top);
        best.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -450);
        best.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420, 80);
        var trophy = Ui.Image(best.Transform, "Trophy", Icons.Trophy, ScreenStyle.Gold);
        trophy.Place(new Vector2(0.5f, 0.5f), new Vector2(-60, 0), new Vector2(56, 56));
        var topLabel = ScreenStyle.Shadowed(Ui.Label(best.Transform, "topScoreText", "", 56, ScreenStyle.Cream), 4);
        topLabel.Alignment = TextAlign.Left;
        topLabel.WordWrap = false;
        topLabel.Place(new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(300, 80));
        var topJuicy = PageKit.Juicy(topLabel, null);
        var companion = best.AddComponent<LabelIcon>();
        companion.label = topLabel;
        companion.icon = trophy.SceneObject;

        var lifeBar = Ui.Node(page, "LifeBar");
        var lifeRect = lifeBar.GetComponent<RectTransform>()!;
        lifeRect.Anchor(new Vector2(0f, 1f));
        lifeRect.AnchoredPosition = new Vector2(40, -65);
        lifeRect.SizeDelta = new Vector2(300, 90);
        var lives = lifeBar.AddComponent<LifeBarView>();
        lives.activeColor = ScreenStyle.Rose;
        lives.disactiveColor = new Color(0.42f, 0.38f, 0.55f, 0.75f);
        var icons = new Image[lifeCount];
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i] = Ui.Image(lifeBar.Transform, "Life" + (i + 1), Icons.Heart, ScreenStyle.Rose);
            icons[i].Place(new Vector2(0f, 0.5f), new Vector2(40 + i * 90, 0), new Vector2(76, 76));
            icons[i].RaycastTarget = false;
        }
        lives.lifeIcons = icons;
        var tone = lifeBar.AddComponent<AudioSource>();
        tone.PlayOnAwake = false;
        tone.Clip = GameSounds.LifeTone;
        lives.plusLifeSound = tone;

        // Outlined, so it reads at any point of its pulse, over the tower and over a camera picture.
        var hold = ScreenStyle.Shadowed(ScreenStyle.Outlined(ScreenStyle.Term(page, "HoldHint", "HOLD", 80, ScreenStyle.Cream, bold: true), 6));
        PageKit.Prompts(hold, "HOLD", "HoldKeyboard", "HoldPad");
        hold.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 240), new Vector2(900, 120));
        var pulse = hold.SceneObject.AddComponent<TextMeshProAlphaSineBehavior>();
        pulse.duration = 1.6f;
        pulse.initAlpha = 0.8f;
        pulse.magnetude = 0.2f;
        // Shown when a round's view is prepared.
        hold.SceneObject.SetActive(false);

        var hammer = ScreenStyle.RoundButton(page, "HammerButton", Icons.Hammer, onHammer, 170, ScreenStyle.Cream, Color.white);
        hammer.Place(new Vector2(1f, 0f), new Vector2(-140, 170), new Vector2(170, 170));
        PageKit.Motion(hammer);
        hammer.Transform.Find("Icon")!.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(124, 124);
        // The count sits on the button's lower corner, clear of the hammer's head, and is away while the stock is empty.
        var badge = Ui.Image(hammer.Transform, "Badge", Icons.Circle, ScreenStyle.Rose);
        badge.Place(new Vector2(1f, 0f), new Vector2(-14, 14), new Vector2(64, 64));
        badge.RaycastTarget = false;
        var count = Ui.Label(badge.Transform, "HammerText", "0", 38, Color.white);
        count.Bold = true;
        count.WordWrap = false;
        count.Fill();
        var empty = badge.SceneObject.AddComponent<EmptyCountHides>();
        empty.count = count;
        empty.group = badge.SceneObject.AddComponent<CanvasGroup>();
        var hammerCount = PageKit.Juicy(count, null);

        // The hint stands above the hammer button; it takes no touches, so play goes on under it.
        var tip = ScreenStyle.Card(page, "BuyTip", new Vector2(560, 170), ScreenStyle.Panel);
        tip.Place(new Vector2(1f, 0f), new Vector2(-320, 360), new Vector2(560, 170));
        tip.RaycastTarget = false;
        var group = tip.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var tipText = ScreenStyle.Term(tip.Transform, "Text", "BuyHammerTip", 40, ScreenStyle.Cream);
        tipText.Fill(22);
        // It shows why a hammer did nothing, in any of its terms, without growing its layout mid-round.
        tipText.LayoutRoom = 64;

        return new HudPageParts
        {
            Score = scoreJuicy, TopScore = topJuicy, Lives = lives, HoldHint = hold.SceneObject,
            HammerCount = hammerCount, HammerButton = hammer, BuyTip = tip.Rect(), BuyTipGroup = group,
            BuyTipText = tipText.SceneObject.GetComponent<LocalizedLabel>()!,
        };
    }
}
