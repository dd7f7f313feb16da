/*
 * Drives the splash scene frame by frame through a real GameEngine and checks its timing. Run
 * registers the splash scene and a small marker scene in the game's place, adds a chosen number of
 * empty load steps and loads the splash. The tests then step at 60 frames a second until the logo
 * shows or the marker scene is built, reading the controller's percentages, the black screen and
 * the Built count on the way.
 */
using Vortana.Hud;
using Vortana.Scenes;
using Vortana.Splash;

namespace Vortana.Tests.Splash;

public class SplashTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The splash scene over a stand-in game scene whose load has the given number of steps.</summary>
    private sealed class Run : IDisposable
    {
        public readonly GameEngine GameEngine = new(new EngineOptions { Seed = 1, LogToStderr = false });
        public int Built;

        public Run(int steps)
        {
            GameEngine.Scenes.Register(SplashScene.Name, SplashScene.Build);
            // The builder runs when the game scene is really built, so Built tells a finished load
            // from an activated scene.
            GameEngine.Scenes.Register(SplashController.GameSceneName, e => { Built++; var marker = new SceneObject("GameMarker"); marker.Tag = "built"; });
            GameEngine.Scenes.AddPreloader((name, into) =>
            {
                // The scene name is ignored, so the same steps are added for whichever scene this
                // preloader is asked about.
                for (int i = 0; i < steps; i++) into.Add(new LoadStep("step " + i, static () => { }));
            });
            // Comes last: the scenes and the preloader must be registered before the splash
            // starts.
            GameEngine.Scenes.LoadScene(SplashScene.Name);
        }

        public SplashController Splash => GameEngine.Instances.Get<SplashController>()!;
        public UILoadingBlock Block => GameEngine.Scenes.FindAny("LoadingBlock")!.GetComponent<UILoadingBlock>()!;
        public bool LogoShown => GameEngine.Scenes.FindAny("Logo")!.ActiveSelf;
        public void Step() => GameEngine.Step(Frame);
        public void Dispose() => GameEngine.Dispose();
    }

    [Fact]
    public void A_scene_that_loads_at_once_keeps_the_overlay_about_five_seconds_in_steps_of_ten_points()
    {
        using var run = new Run(steps: 0);
        var ticks = new List<(float time, float percent)>();
        float last = 0f;
        while (!run.LogoShown)
        {
            run.Step();
            Assert.True(run.Block.IsVisible);
            // A tick is recorded only when the target percentage changes. The assignment inside
            // the tuple stores the new value and updates last in one go, so a percentage that
            // stays put for thirty frames gives one entry.
            if (run.Splash.newPercent != last) ticks.Add((run.GameEngine.Clock.DeltaTime * run.GameEngine.Clock.FrameCount, last = run.Splash.newPercent));
            Assert.True(run.GameEngine.Clock.FrameCount < 600, "the logo never came");
        }
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i * 10f), ticks.Select(t => t.percent));
        // Tick i is due at half a second times i + 1: the first at 0.5 s, the tenth at 5 s. The
        // 0.02 s allowance is just over one frame.
        for (int i = 0; i < ticks.Count; i++) Assert.InRange(ticks[i].time, 0.5f * (i + 1) - 0.02f, 0.5f * (i + 1) + 0.02f);
        float shown = run.GameEngine.Clock.FrameCount * Frame;
        Assert.InRange(shown, 5f, 5.6f);
        Assert.False(run.Block.IsShowing);
        // The load has nothing left to do by now, yet the game scene must not be built while the
        // logo is still to play.
        Assert.Equal(0, run.Built);
    }

    [Fact]
    public void A_slow_load_is_followed_and_never_passed()
    {
        // Ten seconds of load steps at one a frame.
        using var run = new Run(steps: 600);
        bool sawLag = false;
        while (!run.LogoShown)
        {
            run.Step();
            var s = run.Splash;
            // Adding 0.1 makes a progress of 0.9 count as 100 percent, and Min caps anything above
            // that.
            float real = Math.Min(100f, (s.async!.Progress + 0.1f) * 100f);
            Assert.True(s.newPercent <= real + 1e-3f, $"{s.newPercent} passed the load's {real}");
            // The displayed percentage trails the target, which in turn trails the load.
            Assert.True(s.currentPercent <= s.newPercent + 1e-3f);
            // At most one tick's cap behind, plus what the load did since the last tick (4.5 points).
            if (real - s.newPercent > 10f + 4.5f + 0.5f) sawLag = true;
            Assert.True(run.GameEngine.Clock.FrameCount < 1200, "the logo never came");
        }
        Assert.False(sawLag, "the target percentage fell more than a tick behind the load");
        Assert.Equal(600, run.Splash.async!.StepsDone);
        // 600 steps at one a frame take ten seconds, so an earlier logo would mean the splash did
        // not wait for the load.
        Assert.True(run.GameEngine.Clock.FrameCount * Frame > 10f);
    }

    [Theory]
    [InlineData("LogoAni", true)]
    [InlineData("Idle", false)]
    public void Only_leaving_the_logo_state_fades_to_black_and_hands_over(string state, bool fades)
    {
        using var run = new Run(steps: 0);
        run.Step();
        var behaviour = run.Splash.logoAnimationStateBehaviour!;
        // The exit is reported by hand, so the test need not play the animation and can name a
        // state other than the logo's.
        behaviour.OnStateExit(run.Splash.logoAnimation!, new AnimatorStateInfo(state, 1f, 1f), 0);
        // 55 frames are about 0.92 s, still within the one-second pause before the fade. The 45
        // that follow bring it to about 1.67 s, past the pause and the half-second fade.
        for (int i = 0; i < 55; i++) run.Step();
        Assert.Equal(0f, run.Splash.blackScreen!.Color.a);
        for (int i = 0; i < 45; i++) run.Step();
        Assert.Equal(fades ? 1f : 0f, run.Splash.blackScreen!.Color.a);
        Assert.Equal(fades, run.Splash.AllowSceneActivation);
    }

    [Fact]
    public void The_logo_plays_then_the_black_fade_and_the_game_scene_takes_over()
    {
        using var run = new Run(steps: 3);
        while (!run.LogoShown) run.Step();
        Assert.Equal("LogoAni", run.Splash.logoAnimation!.CurrentStateName());
        int frames = 0;
        while (run.Built == 0 && frames++ < 600) run.Step();
        Assert.Equal(1, run.Built);
        Assert.NotNull(run.GameEngine.Scenes.FindActive("GameMarker"));
        Assert.Null(run.GameEngine.Instances.Get<SplashController>());
        // The logo (2.2 s), a second, the half-second fade and the frame of activation.
        Assert.InRange(frames * Frame, 3.6f, 4f);
    }
}
