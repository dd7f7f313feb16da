using System.Diagnostics;
using System.Globalization;
using Vortana.Platform;
using Vortana.Screens;

namespace Vortana.Round;

/// <summary>
/// Plays rounds for the benchmark, the same way every run: starts a round whenever the controller waits for
/// one, then holds each piece until it reaches a chosen width relative to the piece below and lets go. The
/// first piece narrows the tower to a third (where pieces grow fastest), every later one aims at a perfect
/// match; once the tower holds <see cref="TowerTarget"/> pieces the bot holds to full width until the lives
/// are gone, and a new round begins.
/// </summary>
public sealed class RoundBenchBot : IBenchBot
{
    /// <summary>Pieces placed before the bot ends a round on purpose.</summary>
    public int TowerTarget { get; init; } = 240;
    /// <summary>Width of the first piece relative to the base.</summary>
    public float FirstRatio { get; init; } = 0.31f;

    /// <summary>Frames of play on a tower at least this tall (and below <see cref="TowerTarget"/>) are the ones
    /// the bot times and logs at the start of each round after the first.</summary>
    public int TallTower { get; init; } = 200;

    private bool holding;
    private long lastStamp, lastBytes;
    private bool lastWasTall;
    private long tallTicks, tallBytes;
    private int tallFrames;

    /// <summary>Pieces the bot has let go of, and rounds it has started.</summary>
    public int Released { get; private set; }
    public int Rounds { get; private set; }
    /// <summary>The tallest tower so far.</summary>
    public int Tallest { get; private set; }

    public void BeforeFrame(Engine e, int frame)
    {
        var g = GameController.Instance;
        if (g == null || g.IsDestroyed || g.RoundLoop == null) return;
        // Steady play on a tall tower: building it, before the bot ends the round on purpose.
        Measure(g.isGaming && g.cylinders.Count >= TallTower && g.cylinders.Count < TowerTarget);
        if (g.cylinders.Count > Tallest) Tallest = g.cylinders.Count;
        if (!g.isUIStart)
        {
            Let(e, go: false);
            if (g.ui_mainController is UI_MainController screens)
            {
                if (Rounds > 0) Report(e);
                screens.OnStartBtnClick();
                Rounds++;
            }
            return;
        }
        var piece = g.currentCylinder;
        var below = g.lastCylinder;
        bool growing = g.IsGrowing;
        if (!holding)
        {
            // Press once a turn waits for it (after a failure the round waits for the release first).
            if (g.isGaming && !growing && !g.inputFinish) Let(e, go: true);
            return;
        }
        // A piece that ended by itself (grown to full width) is let go of, so the round goes on.
        if (!growing) { Let(e, go: false); return; }
        if (g.cylinders.Count >= TowerTarget) return;
        float aim = below!.width * (g.cylinders.Count == 0 ? FirstRatio : 1f);
        // Let go in the frame that comes nearest the aim: the next frame's width follows the growth curve.
        float w = piece!.width;
        float progress = MathF.Acos(Math.Clamp(1f - w / (0.5f * GameController.maxWidth), -1f, 1f));
        float next = (1f - MathF.Cos(progress + e.Clock.DeltaTime / g.m_growDuration)) * 0.5f * GameController.maxWidth;
        if (MathF.Abs(w - aim) <= MathF.Abs(next - aim)) Let(e, go: false);
    }

    // Each call closes the frame since the last one; it counts as tall when the tower was tall during it.
    private void Measure(bool tall)
    {
        long now = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
        if (lastStamp != 0 && lastWasTall)
        {
            tallTicks += now - lastStamp;
            tallBytes += bytes - lastBytes;
            tallFrames++;
        }
        lastWasTall = tall;
        lastStamp = Stopwatch.GetTimestamp();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    private void Report(Engine e)
    {
        if (tallFrames == 0) return;
        double seconds = tallTicks / (double)Stopwatch.Frequency;
        e.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"bench bot: {Rounds} rounds, tallest tower {Tallest}; {tallFrames} frames of play on {TallTower} to {TowerTarget - 1} pieces: {tallFrames / seconds:0} frames per second, {tallBytes / (double)tallFrames:0.0} bytes allocated per frame"));
    }

    private void Let(Engine e, bool go)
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
