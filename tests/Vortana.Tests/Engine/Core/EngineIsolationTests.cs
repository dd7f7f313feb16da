/*
 * Checks that engine state reached through static names, such as GameEngine.Current and
 * GameController.Instance, belongs to the thread that made the engine. One test runs two engines
 * on two threads and keeps them in step with barriers: both build, the first changes its state,
 * both read theirs, then both run on for 120 frames. Results go into arrays indexed by side, which
 * the test thread reads after joining both. The other test looks from a thread that has no engine.
 */
using System.Runtime.ExceptionServices;
using Vortana.Ads;
using Vortana.Common;
using Vortana.Hud;
using Vortana.Menu;
using Vortana.Native;
using Vortana.Round;
using Vortana.Scenes;
using Vortana.Sounds;

namespace Vortana.Tests.Engine.Core;

public class EngineIsolationTests
{
    // What one engine's game reaches by name.
    private sealed record Singletons(GameEngine GameEngine, GameController? Game, UI_MainController? Screens, AudioManager Audio,
        PerlinShaker Shaker, AdFactory Ads, ArAdManager ArAds, UILoadingBlock? Loading, ServiceConfig Config);

    /// <summary>
    /// Reads the statics of the calling thread, so it must run on the thread whose engine is being
    /// inspected; the argument is only stored beside them.
    /// </summary>
    private static Singletons Look(GameEngine e) => new(e, GameController.Instance, UI_MainController.Instance,
        AudioManager.instance, PerlinShaker.Instance, AdFactory.Instance, ArAdManager.instance, UILoadingBlock.Instance,
        ServiceConfig.Current);

    [Fact]
    public void Two_engines_on_two_threads_play_side_by_side_without_seeing_each_others_singletons()
    {
        // Each barrier has two participants, so neither side passes a point until the other
        // reaches it or leaves through RemoveParticipant.
        using var bothBuilt = new Barrier(2);
        using var firstChanged = new Barrier(2);
        using var bothStepped = new Barrier(2);
        var seen = new Singletons?[2];
        var afterChange = new (bool neverAsk, bool loading, bool hold)[2];
        var errors = new Exception?[2];

        // Body of one engine thread. Side 0 changes state, side 1 only observes, and each writes
        // to its own array slots.
        void Play(int side)
        {
            try
            {
                using var engine = new GameEngine(new EngineOptions { Seed = side + 1, LogToStderr = false, Now = new DateTime(2026, 5, 1, 10, 0, 0) });
                GameScenes.Register(engine);
                engine.Scenes.LoadScene(GameARScene.Name);
                engine.Step(1f / 60);
                bothBuilt.SignalAndWait();

                var mine = Look(engine);
                Assert.Same(engine, GameEngine.Current);
                seen[side] = mine;
                // Only the first engine changes its state; the second must not see it.
                if (side == 0)
                {
                    VK_APICallback.neverAsk = true;
                    UILoadingBlock.ShowPanel();
                    // A finger on the play area, not the key: the pointer state is what the engines could share.
                    var inputer = SceneObject.Find("PlayArea")!.GetComponent<Inputer>()!;
                    inputer.SetInputEnter();
                    inputer.SetInputDown();
                }
                // Side 1 waits here until side 0 has made its changes; reading sooner could pass
                // merely because nothing had changed yet.
                firstChanged.SignalAndWait();
                afterChange[side] = (VK_APICallback.neverAsk, UILoadingBlock.IsShowPanel, Inputer.isHold);

                for (int i = 0; i < 120; i++) engine.Step(1f / 60);
                bothStepped.SignalAndWait();
                // Stepping never moved this thread onto the other engine, and the singletons stayed.
                Assert.Equal(mine, Look(engine));
            }
            catch (Exception e)
            {
                // An exception that escaped this thread would end the process, so it is kept for
                // the test thread to rethrow. Leaving the barriers stops the other side from
                // waiting for a partner that will not come.
                errors[side] = e;
                bothBuilt.RemoveParticipant();
                firstChanged.RemoveParticipant();
                bothStepped.RemoveParticipant();
            }
        }

        var threads = new[] { new Thread(() => Play(0)), new Thread(() => Play(1)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromMinutes(2)), "an engine's thread did not finish");
        // Rethrown with its own stack trace, and before the checks below, which would otherwise
        // fail on an empty slot and hide the cause.
        foreach (var e in errors) if (e != null) ExceptionDispatchInfo.Capture(e).Throw();

        var a = seen[0]!;
        var b = seen[1]!;
        object?[] left = [a.Game, a.Screens, a.Audio, a.Shaker, a.Ads, a.ArAds, a.Loading, a.Config];
        object?[] right = [b.Game, b.Screens, b.Audio, b.Shaker, b.Ads, b.ArAds, b.Loading, b.Config];
        for (int i = 0; i < left.Length; i++)
        {
            // NotSame alone would pass if one side were null, so both are checked for presence
            // first.
            Assert.NotNull(left[i]);
            Assert.NotNull(right[i]);
            Assert.NotSame(left[i], right[i]);
            if (left[i] is Component c) Assert.Same(a.GameEngine, c.GameEngine);
            if (right[i] is Component d) Assert.Same(b.GameEngine, d.GameEngine);
        }
        Assert.Equal((true, true, true), afterChange[0]);
        Assert.Equal((false, false, false), afterChange[1]);
    }

    [Fact]
    public void A_thread_without_an_engine_sees_no_singletons()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        GameScenes.Register(engine);
        engine.Scenes.LoadScene(GameARScene.Name);
        engine.Step(1f / 60);
        // Shows that the singletons exist on this thread, so the nulls read on the other one come
        // from its having no engine.
        Assert.NotNull(GameController.Instance);

        (GameEngine? current, GameController? game, UILoadingBlock? loading, bool hold) other = default;
        var t = new Thread(() => other = (GameEngine.Current, GameController.Instance, UILoadingBlock.Instance, Inputer.isHold));
        t.Start();
        t.Join();
        Assert.Equal((null, null, null, false), other);
    }
}
