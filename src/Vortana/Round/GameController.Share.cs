using System.Collections;
using Vortana.Common;
using Vortana.Native;
using Vortana.Sharing;

namespace Vortana.Round;

public sealed partial class GameController
{
    /// <summary>The text label markup that shows the score with the banner's tinted sprite.</summary>
    public const string ScoreSpriteMarkup = "<sprite=0 color=#FFAE00FF>";

    /// <summary>The banner that slides into the picture; it holds the labels that show the score.</summary>
    public SceneObject? HighScoreBannerForScreenShot;
    /// <summary>The banner's slide-in, sampled by hand (at least 0.25 s long).</summary>
    public AnimationClip? HighScoreBannerForScreenShotAniClip;
    /// <summary>Kept out of the picture: switched off when it is taken and on again once it is.</summary>
    public SceneObject[] HideInScreenShot = Array.Empty<SceneObject>();
    /// <summary>Vertical offset of the last picture from the screen's centre, pixels.</summary>
    public int screenShotYOffect;

    // One picture, replaced by each new one, so the share screen and the host keep a single texture.
    private Texture? screenShotTexture;
    private readonly List<Label> bannerLabels = new();

    /// <summary>Pictures taken since the scene started.</summary>
    public int ScreenShotCount { get; private set; }

    /// <summary>Where the picture is kept: the temporary cache folder and <see cref="ScreenshotName"/>.</summary>
    public static string ScreenShotPath => Application.temporaryCachePath + "/" + ScreenshotName;

    private ScreenShotRun? shot;
    private ShotFileRun? shotFile;
    private string? shotPath;

    /// <summary>The score as the banner and the markers show it.</summary>
    public static string ScoreMarkup(int score) => ScoreSpriteMarkup + NumberText.Of(score);

    /// <summary>Takes the picture of the round that just ended for the share screen; returns at once.</summary>
    public void TakeScreenShot()
    {
        Screens.SwitchHammerBtn(false);
        for (int i = 0; i < HideInScreenShot.Length; i++) HideInScreenShot[i].SetActive(false);
        // The folder is the engine's for the whole run.
        shotPath ??= ScreenShotPath;
        for (int i = 0; i < HighScoreInGameText.Length; i++) ShowScore(HighScoreInGameText[i]);
        shot ??= new ScreenShotRun(this);
        RunRoutine(shot.Restart());
        for (int i = 0; i < HighScoreInGame.Length; i++)
        {
            var rect = HighScoreInGame[i].GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition = new System.Numerics.Vector2(1000f, rect.AnchoredPosition.Y);
        }
    }

    // The score as ScoreMarkup writes it, without making its text.
    private void ShowScore(Label label) => label.SetNumber(score, "", ScoreSpriteMarkup);

    /// <summary>The size of the picture for a screen and its offset up from the screen's centre: as wide as
    /// the screen on tall screens, else the width a 1.77 screen of that height would have; 1.45 times as high.
    /// A window wider than tall has room for more: there the picture is as high as the screen less twice the
    /// offset (so it stays within the screen) and 1.45 times as high as wide. A window squeezed to a line still
    /// gives a picture of one pixel.</summary>
    public static (int resWidth, int resHeight, int yOffset) PictureSize(int width, int height)
    {
        int offset = (int)(height * 0.025f);
        if (width > height)
        {
            int tall = Math.Max(1, height - 2 * offset);
            return (Math.Max(1, (int)(tall / 1.45f)), tall, offset);
        }
        int w = Math.Max(1, height / width < 2 ? (int)(height / 1.77f) : width);
        return (w, Math.Max(1, (int)(w * 1.45f)), offset);
    }

    /// <summary>The banner's labels on, showing the score, as the picture's banner starts to slide in.</summary>
    internal void ShowShotBanner()
    {
        var banner = HighScoreBannerForScreenShot;
        if (banner == null) return;
        bannerLabels.Clear();
        banner.GetComponentsInChildren(bannerLabels, true);
        for (int i = 0; i < bannerLabels.Count; i++)
        {
            bannerLabels[i].SceneObject.SetActive(true);
            ShowScore(bannerLabels[i]);
        }
    }

    /// <summary>Grabs the finished frame's picture, writes it to the file of this round's share, brings back
    /// what was kept out of it and hands it to the share screen.</summary>
    internal void TakePicture()
    {
        int width = Screenshot.Width, height = Screenshot.Height;
        (resWidth, resHeight, screenShotYOffect) = PictureSize(width, height);
        int x = (int)MathF.Floor(width / 2f - resWidth / 2f);
        int y = (int)MathF.Floor(height / 2f - resHeight / 2f) + screenShotYOffect;
        screenShotTexture = Screenshot.Capture(x, y, resWidth, resHeight, screenShotTexture, "ScreenShot");
        ScreenShotCount++;
        shotFile ??= new ShotFileRun();
        if (shotFile.Begin(screenShotTexture, shotPath ?? ScreenShotPath)) RunRoutine(shotFile);
        for (int i = 0; i < HideInScreenShot.Length; i++) HideInScreenShot[i].SetActive(true);
        Screens.SetScreenShotTexture(screenShotTexture);
    }

    internal WaitSeconds HalfSecond => halfSecond;

    internal void PoseBanner(float t)
    {
        if (HighScoreBannerForScreenShot != null && HighScoreBannerForScreenShotAniClip != null)
            HighScoreBannerForScreenShotAniClip.Sample(HighScoreBannerForScreenShot, t);
    }

    /// <summary>Hands the round's picture and <see cref="ShareText"/> to the share sheet, as soon as the file
    /// is there.</summary>
    public void StartShare() => StartRoutine(delayedShare(ScreenShotPath, ShareMessage()));

    /// <summary>The share's text in the current language, with the round's score and the game's name.</summary>
    public string ShareMessage()
    {
        var terms = LocalizationManager.TryOf(GameEngine);
        string text = terms != null && terms.Table.HasTerm(ShareText) ? terms.Get(ShareText) : ShareText;
        return text.Replace("{Game Title}", Application.productName).Replace("{score}", NumberText.Of(score));
    }

    private static IEnumerator delayedShare(string screenShotPath, string text)
    {
        while (!File.Exists(screenShotPath)) yield return null;
        VK_APIController.Share(screenShotPath, text, text, VK_APIController.ShareType.Image);
    }

    void IShotStage.ShowShotBanner() => ShowShotBanner();
    void IShotStage.PoseBanner(float t) => PoseBanner(t);
    void IShotStage.TakePicture() => TakePicture();
    WaitSeconds IShotStage.HalfSecond => HalfSecond;
}
