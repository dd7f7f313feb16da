using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Vortana.Round;

/// <summary>
/// Plays rounds for the benchmark, the same way every run. On a page (the share screen, the continue offer, a
/// dialog, the menu) it clicks the first control of <see cref="WayOn"/> that can be clicked, as a player would,
/// so every page a round opens is passed. In a round it holds each piece until it reaches a chosen width
/// relative to the piece below and lets go: the first piece narrows the tower to a third (where pieces grow
/// fastest), every later one aims at a perfect match; once the tower holds <see cref="TowerTarget"/> pieces the
/// bot holds to full width until the lives are gone. With <see cref="BenchSettings.Tower"/> pieces are stacked
/// at once at the start of each round, and the bot plays on top of them.
/// </summary>
public sealed class RoundBenchBot : IBenchBot
{
    /// <summary>The controls that lead from a page back into play, in the order the bot prefers them: declining
    /// offers, closing pages and dialogs, and at last the menu's start.</summary>
    public static IReadOnlyList<string> WayOn { get; } = Array.AsReadOnly(new string[] {
        "ContinueSkipButton", "ShareCloseButton", "GiftRecieveButton", "GiftReceiveButton", "ConfirmCloseButton",
        "OverlayDialogButton0", "OverlayLeaderboardClose", "StartButton",
    });

    /// <summary>Pieces placed (stacked ones included) before the bot ends a round on purpose.</summary>
    public int TowerTarget { get; init; } = 240;
    /// <summary>Pieces before <see cref="TowerTarget"/> from which <see cref="EndsRoundSoon"/> holds.</summary>
    public const int SoonPieces = 6;

    /// <summary>Width of the first piece relative to the base.</summary>
    public float FirstRatio { get; init; } = 0.31f;

    private bool holding;
    private readonly List<string> clickable = new();
    // The click under way: 0 none, 1 the pointer entered, 2 it went down (it goes up next frame).
    private int clickPhase;
    private Vector2 clickAt;
    private string? clickName;
    private bool stacked, wasStarted;
    private FrameKind lastKind = FrameKind.None;
    private long lastStamp, lastBytes;
    private readonly long[] kindFrames = new long[2], kindTicks = new long[2], kindBytes = new long[2];

    private enum FrameKind { Round, Page, None }

    /// <summary>Pieces the bot has let go of, and rounds it has started.</summary>
    public int Released { get; private set; }
    public int Rounds { get; private set; }
    /// <summary>The tallest tower so far.</summary>
    public int Tallest { get; private set; }
    /// <summary>Rounds and the tallest tower of the measured frames.</summary>
    public int MeasuredRounds { get; private set; }
    public int MeasuredTallest { get; private set; }

    /// <summary>A fifth round has started: four whole rounds, their ends and their pages are behind. The
    /// continue offer first comes at the fourth round's end (after three rounds played), and every second
    /// round's end shows the loading overlay.</summary>
    public bool HasPlayedRound => Rounds >= 5;

    public int RoundsStarted => Rounds;

    /// <summary>In a round whose tower is within <see cref="SoonPieces"/> of the height the bot stops at.</summary>
    public bool EndsRoundSoon { get; private set; }

    /// <summary>Measured frames in a round and on a page.</summary>
    public long RoundFrames => kindFrames[(int)FrameKind.Round];
    public long PageFrames => kindFrames[(int)FrameKind.Page];

    public void BeforeFrame(GameEngine e, int frame, bool measured)
    {
        var g = GameController.Instance;
        if (g == null || g.IsDestroyed || g.RoundLoop == null)
        {
            EndsRoundSoon = false;
            Close(measured ? FrameKind.Page : FrameKind.None);
            return;
        }
        if (g.isUIStart && !wasStarted)
        {
            Rounds++;
            if (measured) MeasuredRounds++;
            stacked = false;
        }
        wasStarted = g.isUIStart;
        bool inRound = g.isUIStart && g.isGaming && g.life > 0;
        Close(!measured ? FrameKind.None : inRound ? FrameKind.Round : FrameKind.Page);
        int height = g.PieceCount;
        EndsRoundSoon = inRound && height >= TowerTarget + (e.GetService<BenchSettings>()?.Tower ?? 0) - SoonPieces;
        if (height > Tallest) Tallest = height;
        if (measured && height > MeasuredTallest) MeasuredTallest = height;

        if (!inRound || clickPhase > 0)
        {
            Let(e, go: false);
            Click(e);
            return;
        }
        if (!stacked)
        {
            stacked = true;
            int tower = e.GetService<BenchSettings>()?.Tower ?? 0;
            if (tower > 0 && height == 0 && !g.IsGrowing)
            {
                g.StackPieces(tower, g.lastCylinder!.width * FirstRatio);
                // Building the tower is the bench's own work, not a frame of play.
                lastKind = FrameKind.None;
                return;
            }
        }
        Play(e, g);
    }

    private void Play(GameEngine e, GameController g)
    {
        var piece = g.currentCylinder;
        var below = g.lastCylinder;
        bool growing = g.IsGrowing;
        if (!holding)
        {
            // Press once a turn waits for it (after a failure the round waits for the release first).
            if (!growing && !g.inputFinish) Let(e, go: true);
            return;
        }
        // A piece that ended by itself (grown to full width) is let go of, so the round goes on.
        if (!growing) { Let(e, go: false); return; }
        int stack = e.GetService<BenchSettings>()?.Tower ?? 0;
        if (g.PieceCount >= TowerTarget + stack) return;
        float aim = below!.width * (g.PieceCount == 0 ? FirstRatio : 1f);
        // Let go in the frame that comes nearest the aim: the next frame's width follows the growth curve.
        float w = piece!.width;
        float progress = MathF.Acos(Math.Clamp(1f - w / (0.5f * GameController.maxWidth), -1f, 1f));
        float next = (1f - MathF.Cos(progress + e.Clock.DeltaTime / g.m_growDuration)) * 0.5f * GameController.maxWidth;
        if (MathF.Abs(w - aim) <= MathF.Abs(next - aim)) Let(e, go: false);
    }

    // A click as a finger makes it: the pointer enters, goes down on the control, comes up over it.
    private void Click(GameEngine e)
    {
        var input = e.Input;
        var targets = e.GetService<IPointerTargets>();
        if (targets == null) return;
        if (clickPhase == 1)
        {
            if (targets.CanClick(clickName!, out var p) && p == clickAt)
            {
                input.PointerPosition = clickAt;
                input.PointerInside = true;
                input.PointerHeld = true;
                input.PointerPressedThisFrame = true;
                clickPhase = 2;
                return;
            }
            clickPhase = 0;
        }
        else if (clickPhase == 2)
        {
            input.PointerPosition = clickAt;
            input.PointerInside = true;
            input.PointerHeld = false;
            input.PointerReleasedThisFrame = true;
            clickPhase = 0;
            return;
        }
        clickable.Clear();
        targets.GetActiveClickableNames(clickable);
        // By index: a read-only list's enumerator would be a new object every page frame.
        for (int i = 0; i < WayOn.Count; i++)
        {
            string name = WayOn[i];
            if (!clickable.Contains(name) || !targets.CanClick(name, out var at)) continue;
            clickName = name;
            clickAt = at;
            input.PointerPosition = at;
            input.PointerInside = true;
            clickPhase = 1;
            return;
        }
    }

    // Each call closes the frame since the last one, counted under the kind it had when it began.
    private void Close(FrameKind next)
    {
        long now = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
        if (lastKind != FrameKind.None && lastStamp != 0)
        {
            int k = (int)lastKind;
            kindFrames[k]++;
            kindTicks[k] += now - lastStamp;
            kindBytes[k] += bytes - lastBytes;
        }
        lastKind = next;
        lastStamp = Stopwatch.GetTimestamp();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Finish() => Close(FrameKind.None);

    public string Describe()
    {
        // The last measured frame ends with the bench, if the host did not say so.
        Close(FrameKind.None);
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"bench bot: {MeasuredRounds} rounds started, tallest tower {MeasuredTallest}; ")
            + Kind(FrameKind.Round, "in a round") + "; " + Kind(FrameKind.Page, "on a page");
    }

    private string Kind(FrameKind kind, string what)
    {
        int k = (int)kind;
        long n = kindFrames[k];
        if (n == 0) return $"0 frames {what}";
        double us = kindTicks[k] * 1e6 / Stopwatch.Frequency / n;
        return string.Create(CultureInfo.InvariantCulture,
            $"{n} frames {what} ({us:0.0} µs per frame, {kindBytes[k] / (double)n:0.0} bytes allocated per frame)");
    }

    private void Let(GameEngine e, bool go)
    {
        if (go == holding) return;
        holding = go;
        if (go) e.Input.KeyDown(Inputer.HoldKey);
        else
        {
            e.Input.KeyUp(Inputer.HoldKey);
            Released++;
        }
    }
}
