/*
 * Checks animated screen changes: an Animator moving between controller states, the page clips
 * that fade, slide or scale pages, direct clip sampling and the ClipPlayer. Build sets up two
 * pages and a controller steered by the integer UIState; tests set a parameter, step the engine,
 * then read state names, alphas and active flags. The frame counts work out at sixty steps a
 * second, so a transition of 0.25 takes 15 steps and one of 0.5 takes 30.
 */
using System.Numerics;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class ScreenAnimatorTests
{
    /// <summary>
    /// Logs state entries and exits. One instance is attached to all the states, so the log holds a
    /// single sequence that shows how they interleave.
    /// </summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        public readonly List<string> Log = new();
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add("enter " + stateInfo.Name);
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add("exit " + stateInfo.Name);
    }

    /// <summary>
    /// Carries what Build creates; the null! fields are filled there before a test sees them.
    /// </summary>
    private sealed class Screens
    {
        public Animator Animator = null!;
        public CanvasGroup Menu = null!, Option = null!;
        public Recorder Behaviour = new();
    }

    /// <summary>
    /// Builds three states: Opening, which leads to Menu by itself, and Menu and Option, which can
    /// be reached from whichever state is current through UIState 0 and 2.
    /// </summary>
    private static Screens Build(PageTransition how = PageTransition.Fade, float duration = 0.25f)
    {
        var s = new Screens();
        var canvas = UiBuild.Canvas();
        s.Menu = UiBuild.Page(canvas.Transform, "MenuPage");
        s.Option = UiBuild.Page(canvas.Transform, "OptionPage");
        // The starting value 8 matches neither condition below, so Opening stays in charge until a
        // test sets the parameter or its clip runs out.
        var c = new AnimatorController("screens").AddInt("UIState", 8);
        // The track finds its target by name beneath the object that carries the Animator, which
        // is why the Animator goes on the canvas, the parent of both pages.
        var opening = c.AddState("Opening", new AnimationClip("Opening").Track("MenuPage", ClipProperty.GroupAlpha, new ClipKey(0, 0), new ClipKey(1, 0.5f)));
        // The first list names the pages this state shows, the second those it hides, so each
        // state settles both pages wherever the change came from.
        var menu = c.AddState("Menu", PageClips.Pose("Menu", new[] { "MenuPage" }, new[] { "OptionPage" }, how));
        var option = c.AddState("Option", PageClips.Pose("Option", new[] { "OptionPage" }, new[] { "MenuPage" }, how));
        opening.AddTransition(menu).AtExitTime(1f).Over(duration);
        c.BaseLayer.AddAnyStateTransition(menu).WhenEquals("UIState", 0).Over(duration);
        c.BaseLayer.AddAnyStateTransition(option).WhenEquals("UIState", 2).Over(duration);
        // Has to follow the AddState calls, because it only reaches states that already exist.
        foreach (var st in c.BaseLayer.States) st.AddBehaviour(s.Behaviour);
        s.Animator = canvas.SceneObject.AddComponent<Animator>();
        // Assigned once states, transitions and behaviours are complete; from then on the animator
        // reports Opening, even before the first step.
        s.Animator.Controller = c;
        return s;
    }

    [Fact]
    public void States_follow_the_integer_parameter_and_the_name_changes_when_the_transition_ends()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var s = Build();
        Assert.Equal("Opening", s.Animator.CurrentStateName());
        s.Animator.SetInteger("UIState", 2);
        test.Step();
        Assert.True(s.Animator.IsInTransition(0));
        // While a transition runs, the current state is still the one being left, and the target
        // is visible only as the next state.
        Assert.Equal("Opening", s.Animator.CurrentStateName());
        Assert.Equal("Option", s.Animator.GetNextAnimatorStateInfo(0).Name);
        // With the step above this makes 16, one more than the 15 that the transition of 0.25
        // needs.
        test.Step(15);
        Assert.Equal("Option", s.Animator.CurrentStateName());
        Assert.False(s.Animator.IsInTransition(0));
        // Option is entered when the transition starts and Opening is exited when it ends, so the
        // enter entry comes before the exit.
        Assert.Equal(new[] { "enter Opening", "enter Option", "exit Opening" }, s.Behaviour.Log);

        // Staying at the same value does not restart the state.
        test.Step(30);
        Assert.Equal(3, s.Behaviour.Log.Count);
        s.Animator.SetInteger("UIState", 0);
        test.Step(20);
        Assert.Equal("Menu", s.Animator.CurrentStateName());
        Assert.Equal(new[] { "enter Opening", "enter Option", "exit Opening", "enter Menu", "exit Option" }, s.Behaviour.Log);
        Assert.Equal(0, s.Animator.GetInteger("UIState"));
    }

    [Fact]
    public void The_opening_moves_on_by_itself_when_its_clip_has_played()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var s = Build();
        // UIState is never set here, so only the exit time can move the state on. After 30 steps
        // the clip is at 0.5 s, halfway from 0 to 0.5, which gives an alpha of 0.25.
        test.Step(30);
        Assert.Equal("Opening", s.Animator.CurrentStateName());
        Assert.Equal(0.25f, s.Menu.Alpha, 1);
        // 61 steps in total, just past the one-second clip, so the transition to Menu is under
        // way; the next 16 steps outlast its 15.
        test.Step(31);
        Assert.Equal("Menu", s.Animator.GetNextAnimatorStateInfo(0).Name);
        test.Step(16);
        Assert.Equal("Menu", s.Animator.CurrentStateName());
        Assert.Equal(1, s.Menu.Alpha, 3);
    }

    [Fact]
    public void Pages_fade_over_the_transition_switching_on_at_its_start_and_off_at_its_end()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var s = Build(duration: 0.5f);
        s.Animator.SetInteger("UIState", 0);
        // The first move, from Opening to Menu, needs 30 steps; 40 leave Menu settled before the
        // fade under test begins.
        test.Step(40);
        Assert.Equal("Menu", s.Animator.CurrentStateName());
        Assert.False(s.Option.SceneObject.ActiveSelf);

        s.Animator.SetInteger("UIState", 2);
        test.Step();
        // Both pages must be active from the first step of the transition, otherwise one of them
        // could not be seen fading.
        Assert.True(s.Option.SceneObject.ActiveSelf);
        Assert.True(s.Menu.SceneObject.ActiveSelf);
        // 15 of 30 steps are done, so both alphas should be near 0.5.
        test.Step(14);
        Assert.InRange(s.Option.Alpha, 0.45f, 0.55f);
        Assert.InRange(s.Menu.Alpha, 0.45f, 0.55f);
        Assert.True(s.Menu.SceneObject.ActiveSelf);
        // 31 steps are past the end. Only now may the outgoing page be switched off.
        test.Step(16);
        Assert.Equal(1, s.Option.Alpha, 3);
        Assert.Equal(0, s.Menu.Alpha, 3);
        Assert.False(s.Menu.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(PageTransition.Slide)]
    [InlineData(PageTransition.Scale)]
    public void Sliding_and_scaling_pages_come_back_to_their_own_place(PageTransition how)
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var s = Build(how, 0.5f);
        // The chained assignment also stores the value in home. It is set before the first step
        // and is not zero, so a page that came back to the origin instead of its own place would
        // be caught.
        var home = s.Option.Rect().AnchoredPosition = new Vector2(0, 40);
        s.Animator.SetInteger("UIState", 0);
        test.Step(40);
        s.Animator.SetInteger("UIState", 2);
        test.Step(15);
        var mid = how == PageTransition.Slide ? s.Option.Rect().AnchoredPosition.Y : s.Option.Transform.LocalScale.X;
        // Halfway, the page must be clearly on its way: a sliding page lies below its home height
        // of 40 by up to SlideDistance, and a scaling page is between HiddenScale and full size.
        Assert.InRange(mid, how == PageTransition.Slide ? 40 - PageClips.SlideDistance : PageClips.HiddenScale, how == PageTransition.Slide ? 39 : 0.99f);
        test.Step(20);
        // 35 steps outlast the 30 of the transition. The comparison is exact, so no small offset
        // may be left to add up over repeated visits.
        Assert.Equal(home, s.Option.Rect().AnchoredPosition);
        Assert.Equal(Vector3.One, s.Option.Transform.LocalScale);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_starts()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var o = new SceneObject("Panel");
        var c = new AnimatorController().AddTrigger("Pop").AddBool("IsShowing");
        var idle = c.AddState("Idle");
        var pop = c.AddState("Pop");
        var shown = c.AddState("Shown");
        idle.AddTransition(pop).When("Pop", AnimatorConditionMode.If).Over(0);
        // An exit time of 0 with no condition lets Pop leave on the step after it was entered; a
        // duration of 0 makes the change complete within one step.
        pop.AddTransition(idle).AtExitTime(0).Over(0);
        idle.AddTransition(shown).When("IsShowing", AnimatorConditionMode.If).Over(0);
        shown.AddTransition(idle).When("IsShowing", AnimatorConditionMode.IfNot).Over(0);
        var a = o.AddComponent<Animator>();
        a.Controller = c;
        var seen = new List<string>();
        test.Step();
        a.SetTrigger("Pop");
        // If the trigger survived its transition, the sequence would be Pop, Idle, Pop, Idle.
        // Staying in Idle shows that it was used up.
        for (int i = 0; i < 4; i++) { test.Step(); seen.Add(a.CurrentStateName()); }
        Assert.Equal(new[] { "Pop", "Idle", "Idle", "Idle" }, seen);

        // Unlike a trigger, a bool keeps its value, so Shown lasts until the value is cleared.
        a.SetBool("IsShowing", true);
        test.Step();
        Assert.Equal("Shown", a.CurrentStateName());
        a.SetBool("IsShowing", false);
        test.Step();
        Assert.Equal("Idle", a.CurrentStateName());

        // Setting an unknown parameter logs a warning and does not throw.
        a.SetInteger("Missing", 3);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no parameter 'Missing'"));
    }

    [Fact]
    public void A_clip_poses_objects_by_time()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var root = UiBuild.Node(null, "Root");
        var logo = UiBuild.Node(root.Transform, "Logo");
        var tip = UiBuild.Node(logo.Transform, "Tip");
        // Paths are relative to the object passed to Sample, with a slash between parent and
        // child. Four tracks with different key times and easing let one sample check them side by
        // side.
        var clip = new AnimationClip("All_SkipOpening")
            .Track("Logo", ClipProperty.AnchoredY, new ClipKey(0, 0), new ClipKey(1, 100))
            .Track("Logo", ClipProperty.Scale, new ClipKey(0, 1, KeyEase.Step), new ClipKey(0.5f, 2))
            .Track("Logo/Tip", ClipProperty.Active, new ClipKey(0, 0), new ClipKey(0.75f, 1))
            .Track("Logo", ClipProperty.RotationZ, new ClipKey(0, 0, KeyEase.InOut), new ClipKey(1, 90));
        // At 0.25 the linear track gives 25, the Step key still holds 1 because the next key is at
        // 0.5, and the active flag stays off until 0.75.
        clip.Sample(root, 0.25f);
        Assert.Equal(25, logo.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
        Assert.Equal(1, logo.Transform.LocalScale.X);
        Assert.False(tip.ActiveSelf);
        // InOut follows 4t³ in its first half: 4 × 0.25³ = 0.0625, and 90 times that is 5.625
        // degrees.
        Assert.Equal(90 * 4 * 0.25f * 0.25f * 0.25f, ClipProperty.RotationZ.Get(logo), 2);
        clip.Sample(root, 0.8f);
        Assert.Equal(2, logo.Transform.LocalScale.X);
        Assert.True(tip.ActiveSelf);
        // Past its last key a clip that does not loop holds the final pose.
        clip.Sample(root, 5f);
        Assert.Equal(100, logo.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
        clip.Loop = true;
        // With looping on, 1.25 wraps around the one-second length to 0.25, which gives 25 again.
        clip.Sample(root, 1.25f);
        Assert.Equal(25, logo.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_clip_player_plays_a_named_clip_to_its_end()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var root = UiBuild.Node(null, "Root");
        var mask = UiBuild.Image(root.Transform, "Mask");
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("All_SkipOpening").Track("Mask", ClipProperty.GraphicAlpha, new ClipKey(0, 1), new ClipKey(0.5f, 0)));
        // An unknown name is reported through the return value, not by an exception.
        Assert.False(player.Play("Nope"));
        Assert.True(player.Play("All_SkipOpening"));
        Assert.Equal(1, mask.Alpha);
        // 15 steps are half of the 0.5 s clip, so the alpha has fallen from 1 to about 0.5.
        test.Step(15);
        Assert.InRange(mask.Alpha, 0.45f, 0.55f);
        Assert.True(player.IsPlaying);
        // One step more than the 30 the clip needs: the player stops and leaves the last key's
        // value in place.
        test.Step(16);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, mask.Alpha);
    }
}
