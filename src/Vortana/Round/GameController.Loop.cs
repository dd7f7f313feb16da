using System.Collections;
using System.Numerics;
using Vortana.Ads;
using Vortana.Hud;
using Vortana.Native;
using Vortana.Records;

namespace Vortana.Round;

public sealed partial class GameController
{
    /// <summary>The round loop: prepare, wait for start, play turns until the lives are gone (with one
    /// possible continue), end the round, and start over.</summary>
    private IEnumerator GameStateCoroutine()
    {
        // Prepare, once.
        Screens.RefreshMenuScoreView();
        GameInit();
        while (true)
        {
            // Await start.
            isReadyToStart = true;
            while (!isUIStart) yield return null;
            isReadyToStart = false;
            Play(gameStartSfx);
            RoundSeams.History?.RoundStarted(this);

            // Between turns, the turn, the judging, and at the end of the lives the continue offer and the
            // revive: until the round is over.
            while (isGaming)
            {
                while (isUsingHammer) yield return null;
                // The turn runs inside the loop; a rejected hold starts it over until a piece is released.
                yield return InputManager();
                while (!inputFinish && !quitRound) yield return null;
                if (quitRound) { isGaming = false; continue; }

                inputText?.SetActive(false);
                if (!Judge()) continue;
                // A failed piece: await the release while lives are left, else the lives are out.
                if (life > 0)
                {
                    // A player still holding after a failure lifts the finger before the next piece.
                    while (Inputer.isHold) yield return null;
                    continue;
                }
                if (GameDataManager.Total_Play_Times >= 3 && !isContinue && score >= 10)
                {
                    // Out of lives: the continue offer; then the continue decided, and the revive.
                    yield return continueCheck.ShowPanel(reviveAnswer ??= OnReviveCheckEnd);
                    yield return null;
                    if (!isContinue) { isGaming = false; continue; }
                    UILoadingBlock.ShowPanel();
                    OnContinueRewardEnd(RewardResult.Success);
                    UILoadingBlock.ClosePanel();
                    yield return null;
                    if (!isGaming) continue;
                    yield return GrowAllPreviousCylinder();
                    currentCylinder = lastCylinder;
                    ResetGrowDuration();
                    Play(gameStartSfx);
                }
                else
                {
                    isGaming = false;
                }
            }

            RoundSeams.History?.RoundEnded(this);
            // A watched replay changes no record and none of the rounds' alternation.
            bool watched = RoundSeams.IsWatching;

            // End of round: every second round that ends without a continue pauses behind the overlay.
            if (!isContinue && !watched)
            {
                adCD += 1;
                if (adCD >= adCD_MAX)
                {
                    UILoadingBlock.ShowPanel();
                    yield return oneSecond;
                    adCD = 0;
                    UILoadingBlock.ClosePanel();
                }
            }

            // Game over.
            quitRound = false;
            if (!watched) OnGameOver();
            yield return (gameOver ??= new RoutineBody(GameOverAnimation)).Next();
            if (!watched)
            {
                RateUsCheck();
                if (score > 25) doubleMoneyCheck.ShowPanel(rewardAnswer ??= OnRewardEnd, score);
            }
            GameInit();
        }
    }

    private RoutineBody? gameOver;

    /// <summary>Drops the round in play, or the end being shown, without a record (a replay closed half-way):
    /// the loop starts over and waits for the start control; the next start clears the tower.</summary>
    public void AbandonRound()
    {
        if (RoundLoop == null) return;
        StopRoutine(RoundLoop);
        if (IsGrowing) TurnRelease();
        if (turnPiece != null) Tweens.Kill(turnPiece.Transform);
        if (continueCheck is Component offer && offer.SceneObject.ActiveSelf) offer.SceneObject.SetActive(false);
        inputFinish = false;
        RoundLoop = StartRoutine(GameStateCoroutine(), RoundLoop);
    }
    private Action<bool>? reviveAnswer, rewardAnswer;

    /// <summary>Applies a granted continue: three lives again, refilled on the life bar.</summary>
    public void OnContinueRewardEnd(RewardResult result)
    {
        Log.Info("OnContinueRewardEnd" + result);
        isGaming = true;
        life = lifeCount;
        lifeBarView!.SetLifesFillAnimation();
        isContinue = true;
    }

    /// <summary>The records of the ended round: coins, play count, best score and the leaderboards.</summary>
    public void OnGameOver()
    {
        GameDataManager.AddCurrency(score);
        GameDataManager.AddPlayTime();
        isTopScore = false;
        var clip = gameOverSfx;
        int best = GameDataManager.TopScore;
        if (best < score)
        {
            if (best > 0) CelebrateNewBest();
            GameDataManager.SetTopScore(score);
            isTopScore = true;
            Social.ReportScore(score, GPGSIds.leaderboard_high_score, null);
            clip = highScoreGameOverSfx;
        }
        Play(clip);
        if (Ar.isARMode && score > GameDataManager.TopScoreAR)
            Social.ReportScore(score, GPGSIds.leaderboard_high_score_ar, null);
    }

    /// <summary>Pulls the camera back to frame the whole tower, offers the share screen after a remarkable
    /// round, and counts the coins up.</summary>
    private IEnumerator GameOverAnimation(RoutineBody run)
    {
        while (true)
        {
            run.Begin();
            float H = totalHeight, A = cameraOriginalAngle * MathUtil.Deg2Rad, R = cylinderOriginalR, D = cameraOriginalDepth;
            // The whole tower in the round's picture, under its banner, at this window's shape.
            var (zoom, lift) = ShareFraming.Frame(Screenshot.Width, Screenshot.Height, H, A, R, SceneZoomer.defaultOrthogonoSize);
            var target = new Vector3(0f, H * 0.5f + MathF.Abs(D) * MathF.Sin(A) + lift / MathF.Cos(A), D);
            var start = new Vector3(0f, CameraInitY + H, D);
            var cam = mainCam!.Transform;
            // The round's own framing ends here; the pull-back starts from the size the view has (1.25 on the
            // phone's shape) and never closes in on a screen that needed more.
            framing = false;
            float from = Ar.isARMode ? SceneZoomer.defaultOrthogonoSize : mainCam.OrthographicSize;
            float p = 0f;
            while (p < 1f)
            {
                p += Time.deltaTime;
                float size = Eased(from, MathF.Max(zoom, from), p);
                cam.Position = start + (target - start) * Math.Clamp(Eased(0f, 1f, p), 0f, 1f);
                sceneZoomer!.SetSize(size);
                yield return null;
            }

            bool watched = RoundSeams.IsWatching;
            bool top = !watched && AddLastGameScore(score);
            // A round that scored nothing is never offered as a high score, however the latest rounds went.
            if (!watched && ((top && score > 0) || isTopScore || Ar.isARMode))
            {
                Screens.SetLifeBarActive(false);
                TakeScreenShot();
                yield return halfSecond;
                Screens.OnGameShare();
                while (!sharePanelFinish) yield return null;
                Screens.SetLifeBarActive(true);
            }

            Screens.OnGameOver();
            if (!watched)
            {
                Screens.AddCurrencyText(GameDataManager.Currency, score * 0.03f + 0.3f, 0.6f);
                if (score > 5) Screens.GiftPopConeIn(Math.Min(100, score), 200f, 1f);
            }
            int waits = isTopScore || top ? 3 : 2;
            // Meanwhile the camera glides to the menu's view of the tower, clear of the scores and the buttons.
            var (menuSize, menuLift) = ShareFraming.FrameMenu(Screenshot.Width, Screenshot.Height, H, A, R, SceneZoomer.defaultOrthogonoSize);
            var glideFrom = cam.Position;
            float fromSize = mainCam.OrthographicSize;
            var to = new Vector3(0f, H * 0.5f + MathF.Abs(D) * MathF.Sin(A) + menuLift / MathF.Cos(A), D);
            float glide = 0f, left = waits * 0.5f;
            while (left > 1e-4f)
            {
                yield return null;
                float dt = Time.deltaTime;
                left -= dt;
                glide = MathF.Min(1f, glide + dt / MenuGlideSeconds);
                float e = Easing.Evaluate(Ease.InOutSine, glide);
                cam.Position = glideFrom + (to - glideFrom) * e;
                sceneZoomer!.SetSize(fromSize + (menuSize - fromSize) * e);
            }
            yield return run.End();
        }
    }

    /// <summary>Seconds the camera takes from the picture's view of the tower to the menu's.</summary>
    public const float MenuGlideSeconds = 0.6f;

    private static float Eased(float a, float b, float p) => a + (b - a) * Easing.Evaluate(Ease.InOutSine, p);

    /// <summary>Whether <paramref name="score"/> is at least as high as each of the five previous rounds;
    /// never true while fewer than five are known.</summary>
    public bool AddLastGameScore(int score)
    {
        bool result = false;
        if (lastGamesScores.Count > lastGamesReferencesCount - 1)
        {
            result = true;
            for (int i = 0; i < lastGamesScores.Count; i++)
                if (score < lastGamesScores[i]) { result = false; break; }
        }
        lastGamesScores.Add(score);
        if (lastGamesScores.Count > lastGamesReferencesCount) lastGamesScores.RemoveAt(0);
        return result;
    }

    /// <summary>Asks for a rating after a good round, at most once per cool-down.</summary>
    public void RateUsCheck()
    {
        if ((isTopScore || score > 50) && GameDataManager.Total_Play_Times > 10 && GameDataManager.GetIsRateUsAvailable())
            Screens.ShowRateUsPopUp();
    }

    /// <summary>Pays the ended round's coins once more when the player took the offer.</summary>
    public void OnRewardEnd(bool success)
    {
        if (!success) return;
        int a = lastGamesScores[^1];
        GameDataManager.AddCurrency(a);
        Screens.AddCurrencyText(GameDataManager.Currency, 1f, 0.6f);
        Screens.GiftPopConeIn(Math.Min(a, 100), 200f, 1f);
    }
}
