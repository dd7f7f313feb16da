using System.Globalization;
using Vortana.Offers;
using Vortana.Records;
using Vortana.Round;
using Vortana.Skins;

namespace Vortana.History;

public sealed partial class HistoryService
{
    private int savedFrameRate;
    private int? savedSkin;
    private ReplayTuning savedTuning;

    /// <summary>Whether a replay can start now: the round loop waits for a start and nothing is watched.</summary>
    public bool CanWatch => Watch == null && GameController.Instance is { isReadyToStart: true };

    /// <summary>Plays <paramref name="replay"/> back in the game scene's round. False when the round loop is
    /// not waiting for a start.</summary>
    public bool StartWatching(Replay replay, string file)
    {
        var game = GameController.Instance;
        if (Watch != null || game == null || !game.isReadyToStart) return false;
        var h = replay.Header;
        shield.Raise(new Dictionary<string, string>
        {
            [RecordKeys.PP_TOP_SCORE] = h.Records.TopScore.ToString(CultureInfo.InvariantCulture),
            [RecordKeys.PP_TOTAL_PLAY_TIMES] = h.Records.PlayTimes.ToString(CultureInfo.InvariantCulture),
            [RecordKeys.PP_HAMMER] = h.Records.Hammers.ToString(CultureInfo.InvariantCulture),
            [RecordKeys.PP_CURRENCY] = h.Records.Currency.ToString(CultureInfo.InvariantCulture),
        });
        hold.Active = true;
        hold.Held = false;
        savedTuning = new ReplayTuning(game.growDuration, game.snapRatio, game.everyInputWaitTime);
        ApplyTuning(game, h.Tuning);
        var previous = Watch;
        Watch = new ReplayWatch(replay, file) { Speed = previous?.Speed ?? 1f };
        savedFrameRate = engine.Clock.TargetFrameRate;
        ApplySpeed();
        // The round in the colours it was played in; only the view changes, no record.
        savedSkin = SkinManager.AppliedSkinID;
        if (SkinLibrary.TryInstance() != null && SkinLibrary.GetSkinByID(h.Skin) is { } skin) SkinManager.ApplySkin(skin);
        engine.Log.Info($"watching replay '{file}' (score {h.Score}, {h.Frames} frames)");
        Changed?.Invoke();
        return true;
    }

    /// <summary>Stops watching: a round still in play (or its end still showing) is dropped, and every record
    /// and setting is as it was before.</summary>
    public void StopWatching()
    {
        var w = Watch;
        if (w == null) return;
        var game = GameController.Instance;
        if (game != null && (w.startAsked || w.State != WatchState.Starting))
        {
            // A start not yet taken is taken back; a round in play, or its end, is dropped.
            if (game.isReadyToStart) game.isUIStart = false;
            else game.AbandonRound();
        }
        if (game != null) ApplyTuning(game, savedTuning);
        Watch = null;
        shield.Lower();
        hold.Active = false;
        hold.Held = false;
        engine.Clock.TargetFrameRate = savedFrameRate;
        engine.Clock.FramesPerPicture = 1;
        if (savedSkin is int id && SkinLibrary.TryInstance() != null && SkinLibrary.GetSkinByID(id) is { } own) SkinManager.ApplySkin(own);
        var screens = Screens;
        if (screens != null)
        {
            screens.SwitchHammerBtn(true);
            screens.SetCurrencyText(GameDataManager.Currency, false);
            screens.UpdateGameHammerText();
            screens.RefreshMenuScoreView();
        }
        Changed?.Invoke();
    }

    /// <summary>Plays the watched replay again from its start.</summary>
    public void RestartWatching()
    {
        var w = Watch;
        if (w == null) return;
        float speed = w.Speed;
        StopWatching();
        if (StartWatching(w.Replay, w.File) && Watch != null)
        {
            Watch.Speed = speed;
            ApplySpeed();
        }
    }

    public void SetPaused(bool paused)
    {
        if (Watch == null) return;
        Watch.Paused = paused;
        Changed?.Invoke();
    }

    /// <summary>While paused: plays exactly one more recorded frame.</summary>
    public void StepFrame()
    {
        if (Watch is not { } w) return;
        w.Paused = true;
        w.stepOnce = true;
        Changed?.Invoke();
    }

    /// <summary>The next speed of <see cref="WatchSpeed.All"/>.</summary>
    public void NextSpeed()
    {
        if (Watch == null) return;
        Watch.Speed = WatchSpeed.Next(Watch.Speed);
        ApplySpeed();
        Changed?.Invoke();
    }

    // Each frame plays one recorded frame, so the speed is the pace of the frames: slower by fewer pictures a
    // second, faster by more frames a picture.
    private void ApplySpeed()
    {
        if (Watch is not { } w) return;
        var h = w.Replay.Header;
        double fps = h.Seconds > 0 ? h.Frames / h.Seconds : 60;
        int perPicture = Math.Max(1, (int)MathF.Floor(w.Speed));
        engine.Clock.FramesPerPicture = perPicture;
        engine.Clock.TargetFrameRate = Math.Max(1, (int)Math.Round(fps * w.Speed / perPicture));
    }

    private static void ApplyTuning(GameController game, ReplayTuning t)
    {
        game.growDuration = t.GrowDuration;
        game.snapRatio = t.SnapRatio;
        game.everyInputWaitTime = t.EveryInputWaitTime;
        // The round about to start took its tuning when it was prepared.
        if (game.isReadyToStart)
        {
            game.m_growDuration = t.GrowDuration;
            game.m_SnapRatio = t.SnapRatio;
            game.mEveryInputWaitTime = t.EveryInputWaitTime;
        }
    }

    private void WatchRoundStarted()
    {
        var w = Watch!;
        w.State = WatchState.Playing;
        w.Frame = 0;
        w.nextInput = 0;
        // The replay strikes its hammers itself; the button would only lie under the watch bar.
        Screens?.SwitchHammerBtn(false);
        Apply(w);
    }

    private void WatchRoundEnded(GameController game)
    {
        var w = Watch!;
        w.State = WatchState.Ended;
        w.ReachedScore = game.score;
        w.ReachedFrames = w.Frame + 1;
        var widths = new float[game.PieceCount];
        for (int i = 0; i < widths.Length; i++) widths[i] = game.PieceWidth(i);
        w.ReachedWidths = widths;
        hold.Held = false;
        engine.Log.Info($"replay '{w.File}' played: score {game.score} (recorded {w.Replay.Header.Score}), {w.Frame + 1} frames (recorded {w.Replay.Header.Frames})");
        Changed?.Invoke();
    }

    private void WatchEarlyFrame()
    {
        var w = Watch!;
        if (w.State != WatchState.Playing || !w.advancing) return;
        w.Frame++;
        Apply(w);
    }

    // The inputs of the current frame, before the round's routines read them.
    private void Apply(ReplayWatch w)
    {
        var inputs = w.Replay.Inputs;
        while (w.nextInput < inputs.Count && inputs[w.nextInput].Frame <= w.Frame)
        {
            var input = inputs[w.nextInput++];
            switch (input.Kind)
            {
                case ReplayInputKind.Press: hold.Held = true; break;
                case ReplayInputKind.Release: hold.Held = false; break;
                case ReplayInputKind.Hammer:
                    if (Screens is { } s) s.OnHammerBtnClick();
                    else GameController.Instance?.UseHammer();
                    break;
                case ReplayInputKind.Continue: (GameController.Instance?.continueCheck as ContinueCheck)?.OnWatchAds(); break;
                case ReplayInputKind.Skip: (GameController.Instance?.continueCheck as ContinueCheck)?.OnSkipOneSecond(); break;
            }
        }
    }

    private void WatchLateFrame()
    {
        var w = Watch!;
        var steps = w.Replay.Steps;
        switch (w.State)
        {
            case WatchState.Starting:
                var game = GameController.Instance;
                if (w.startAsked || game == null || !game.isReadyToStart) return;
                // The round starts in the next frame, which then lasts its recorded first step.
                w.startAsked = true;
                hold.Held = w.Replay.HeldAt(0);
                if (Screens is { } s) s.OnStartBtnClick();
                else
                {
                    game.ViewInit();
                    game.isUIStart = true;
                }
                engine.Clock.NextDeltaTime = steps[0];
                w.advancing = false;
                return;
            case WatchState.Playing:
                if (w.Paused && !w.stepOnce)
                {
                    // A paused frame: no game time passes and the hold stays, so the round stands still.
                    engine.Clock.NextDeltaTime = 0f;
                    w.advancing = false;
                    return;
                }
                w.stepOnce = false;
                engine.Clock.NextDeltaTime = steps[Math.Min(w.Frame + 1, steps.Length - 1)];
                w.advancing = true;
                return;
            default:
                w.advancing = false;
                return;
        }
    }
}
