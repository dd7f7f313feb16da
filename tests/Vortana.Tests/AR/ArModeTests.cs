/*
 * Drives AR mode through a simulated device and room, from the support check and the install
 * question to placing the world, playing a round, resetting and leaving. Each test builds its own
 * ArScene and disposes it at the end, and time moves only when the test steps, waits or calls a
 * helper that does. The usual path is a search on the table, a tap on the marker and a wait while
 * the world grows. Results are read from the manager, from the placer's hints and from static
 * flags on ARManager and ARPlaceOnPlane, so a check belongs right after the step it describes.
 */
using System.Numerics;
using Vortana.AR;
using Vortana.StandIns;

namespace Vortana.Tests.AR;

public class ArModeTests
{
    /// <summary>
    /// Each row pinches twice in one direction. For 5000 the first pinch is 5000 / 50 = 100 pixels
    /// and must lift the scale above its starting 0.1; the full 5000 must then stop at 0.3. The
    /// negative row goes below 0.1 and stops at 0.02.
    /// </summary>
    [Theory]
    [InlineData(5000f, 0.3f)]
    [InlineData(-5000f, 0.02f)]
    public void A_pinch_scales_the_world_and_stops_at_its_bounds(float pixels, float bound)
    {
        using var ar = new ArScene();
        ar.SearchOnTable();
        ar.Pinch(pixels / 50f, 2);
        float small = ar.Manager.HitParent!.LocalScale.X;
        Assert.True(pixels > 0 ? small > 0.1f : small < 0.1f, $"a small pinch moves the scale from 0.1, it is {small}");
        ar.Pinch(pixels, 20);
        // The comparison is exact and covers all three axes, so the scale has to be clamped to the
        // bound and stay uniform.
        Assert.Equal(new Vector3(bound), ar.Manager.HitParent!.LocalScale);
    }

    [Fact]
    public void A_tap_right_after_a_pinch_is_ignored_and_the_same_tap_later_places_the_world()
    {
        using var ar = new ArScene();
        ar.SearchOnTable();
        ar.Pinch(100f, 5);
        // Kept before the taps, to show later that the placement takes over the pinched scale and
        // not the starting one.
        float scale = ar.Manager.HitParent!.LocalScale.X;
        ar.Wait(0.3f);
        ar.TapMarker();
        Assert.False(ARPlaceOnPlane.found);
        Assert.True(ar.Marker.ActiveSelf);

        // The same tap is refused after 0.3 seconds and accepted after a further 0.5, so the pause
        // that follows a pinch must end between those two taps.
        ar.Wait(0.5f);
        ar.TapMarker();
        Assert.True(ARPlaceOnPlane.found);
        Assert.False(ARPlaceOnPlane.canFind);
        Assert.Equal(scale, ARManager.ARScaleFix);
        // The world needs time to grow after the tap. Once 2.1 seconds have passed it must have
        // its full local scale and allow a reset; the pinched factor is held in ARScaleFix, not in
        // this local scale.
        ar.Wait(2.1f);
        Assert.True(ar.Manager.isCanReset);
        Assert.Equal(new Vector3(ARManager.PlacedScale), ar.Manager.palent!.LocalScale);
    }

    /// <summary>
    /// The second and third rows each break one condition of the first, the name or the layer, so a
    /// check that drops either condition fails one of them.
    /// </summary>
    [Theory]
    [InlineData("MarkPlane", "CameraHit", true)]
    [InlineData("Marker2", "CameraHit", false)]
    [InlineData("MarkPlane", "Default", false)]
    public void Only_a_tap_on_the_marker_plane_of_the_camera_hit_layer_confirms(string name, string layer, bool confirms)
    {
        using var ar = new ArScene();
        ar.SearchOnTable();
        ar.Wait(0.7f);
        // The plane is looked up before it is renamed, because the lookup goes by name. The tap
        // then meets the same object with only its name and layer changed.
        var plane = ar.Marker.Transform.Find("MarkPlane")!.SceneObject;
        plane.Name = name;
        plane.Layer = Physics.NameToLayer(layer);
        ar.TapMarker();
        Assert.Equal(confirms, ARPlaceOnPlane.found);
    }

    [Fact]
    public void A_tap_beside_the_marker_does_nothing()
    {
        using var ar = new ArScene();
        ar.SearchOnTable();
        ar.Wait(0.7f);
        // This point is halfway across the screen and at 15% of its height, which misses the
        // marker; the marker must stay so that the player can still place the world.
        ar.TapScreen(new Vector2(ar.GameEngine.Input.ScreenWidth * 0.5f, ar.GameEngine.Input.ScreenHeight * 0.15f));
        Assert.False(ARPlaceOnPlane.found);
        Assert.True(ar.Marker.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_AR_with_the_services_missing_asks_once_and_enters_AR_as_soon_as_they_are_in()
    {
        var prompt = new ScriptedInstallPrompt();
        using var ar = new ArScene(ArAvailability.Install, prompt);
        ar.Screens.PastOpening();
        // Nothing is asked at start: the player has not asked for AR yet.
        Assert.Equal(0, prompt.Asked);
        // Supported and install required hold together here: the device can run AR, but only after
        // its services are installed.
        Assert.True(ARManager.isSupportAR);
        Assert.True(ARManager.isARCoreInstallRequire);
        var world = ar.Manager.palent!;

        // Only one answer is queued and SwitchAR is called twice. The second call falls within the
        // running install, so it must neither ask again nor cancel anything.
        prompt.Answers.Enqueue(true);
        ar.Manager.SwitchAR();
        ar.Manager.SwitchAR();
        Assert.Equal(1, prompt.Asked);
        Assert.True(ar.Manager.isInstalling);
        Assert.True(ar.Manager.IsDownloading);
        // Never the mode flag over the normal view while the services install; the bottom row keeps the AR
        // button's place with the install's progress.
        Assert.False(ar.Manager.isARMode);
        ar.Step(2);
        Assert.True(ar.GameEngine.Scenes.FindAny("ARInstalling")!.ActiveSelf);
        Assert.False(ar.GameEngine.Scenes.FindAny("ARButton")!.ActiveSelf);
        // The safety alert belongs to entering AR, so none may appear during the install. The
        // normal camera stays on and the world stays without a parent for the same reason.
        Assert.Empty(ar.Screens.Plugin.StaticCalls("VK_AlertDialog"));
        Assert.True(ar.Manager.NormalCamera!.Enabled);
        Assert.Null(world.Parent);

        // Waits 0.2 seconds beyond the simulated install, so that the entry which follows it has
        // also run. SwitchAR is not called again: the first tap has to carry through.
        ar.Wait(SimulatedArDevice.InstallSeconds + 0.2f);
        Assert.False(ARManager.isARCoreInstallRequire);
        Assert.False(ar.Manager.isInstalling);
        Assert.False(ar.GameEngine.Scenes.FindAny("ARInstalling")!.ActiveSelf);
        // In, as a tap on AR would have done: the safety alert, then the room.
        Assert.True(ar.Manager.isARMode);
        Assert.Single(ar.Screens.Plugin.StaticCalls("VK_AlertDialog"));
        Assert.False(ar.Manager.NormalCamera!.Enabled);
        Assert.Equal("HitCube", world.Parent!.Name);
        // One tap leaves.
        ar.Manager.SwitchAR();
        Assert.False(ar.Manager.isARMode);
        Assert.Null(world.Parent);
    }

    [Fact]
    public void While_the_install_question_waits_the_AR_button_stays_and_the_spinner_comes_with_the_yes()
    {
        // Hold leaves the question open until Reply is called. That separates two flags:
        // isInstalling is already true while the question waits, but IsDownloading, which goes
        // with the spinner, must wait for the yes.
        var prompt = new ScriptedInstallPrompt { Hold = true };
        using var ar = new ArScene(ArAvailability.Install, prompt);
        ar.Screens.PastOpening();
        ar.Manager.SwitchAR();
        ar.Step(3);
        Assert.True(ar.Manager.isInstalling);
        Assert.False(ar.Manager.IsDownloading);
        Assert.False(ar.GameEngine.Scenes.FindAny("ARInstalling")!.ActiveSelf);
        Assert.True(ar.GameEngine.Scenes.FindAny("ARButton")!.ActiveSelf);
        prompt.Reply(true);
        ar.Step(2);
        Assert.True(ar.GameEngine.Scenes.FindAny("ARInstalling")!.ActiveSelf);
        Assert.False(ar.GameEngine.Scenes.FindAny("ARButton")!.ActiveSelf);
    }

    [Fact]
    public void A_refused_install_leaves_AR_off_and_a_later_accepted_one_enters_AR()
    {
        var prompt = new ScriptedInstallPrompt();
        using var ar = new ArScene(ArAvailability.Install, prompt);
        // The answer is queued before the switch that asks for it. A refusal must clear
        // isInstalling but keep isARCoreInstallRequire, or the next tap would have no reason to
        // ask again.
        prompt.Answers.Enqueue(false);
        ar.Manager.SwitchAR();
        ar.Wait(0.5f);
        Assert.Equal(1, prompt.Asked);
        Assert.False(ar.Manager.isInstalling);
        Assert.False(ar.Manager.isARMode);
        Assert.True(ARManager.isARCoreInstallRequire);
        Assert.True(ar.Manager.NormalCamera!.Enabled);

        prompt.Answers.Enqueue(true);
        ar.Manager.SwitchAR();
        Assert.Equal(2, prompt.Asked);
        ar.Wait(SimulatedArDevice.InstallSeconds + 0.2f);
        Assert.True(ar.Manager.isARMode);
        Assert.Equal("HitCube", ar.Manager.palent!.Parent!.Name);
        // One alert over both attempts shows that the refused one never got as far as entering AR.
        Assert.Single(ar.Screens.Plugin.StaticCalls("VK_AlertDialog"));
    }

    [Theory]
    [InlineData(ArAvailability.Ready, true, ARSessionState.Ready, true, false)]
    [InlineData(ArAvailability.Unsupported, false, ARSessionState.Unsupported, false, false)]
    [InlineData(ArAvailability.Install, true, ARSessionState.NeedsInstall, true, true)]
    public void The_support_check_sets_the_flags_and_the_AR_controls_by_the_session_state(
        ArAvailability availability, bool accept, ARSessionState state, bool supported, bool installRequired)
    {
        var prompt = new ScriptedInstallPrompt();
        // The queued answer must stay unused, as the final check of zero questions shows. In the
        // Install row a yes is waiting and the whole install time passes, yet the state remains
        // NeedsInstall, because only a tap on AR may start the install.
        prompt.Answers.Enqueue(accept);
        using var ar = new ArScene(availability, prompt);
        ar.Wait(SimulatedArDevice.InstallSeconds + 0.2f);
        Assert.Equal(state, ar.Device.State);
        Assert.Equal(supported, ARManager.isSupportAR);
        Assert.Equal(installRequired, ARManager.isARCoreInstallRequire);
        // The button follows support and not readiness, so it also shows while an install is still
        // required; otherwise the player could not start one.
        Assert.Equal(supported, ar.GameEngine.Scenes.FindAny("ARButton")!.ActiveSelf);
        Assert.False(ar.GameEngine.Scenes.FindAny("ARResetButton")!.ActiveSelf);
        Assert.True(ar.Screens.Logged(state.ToString()));
        Assert.Equal(0, prompt.Asked);
    }

    [Fact]
    public void Leaving_AR_puts_the_world_back_exactly_and_keeps_the_placed_scale()
    {
        using var ar = new ArScene();
        var world = ar.Manager.palent!;
        // The parent, the local values and the world position are all recorded before placing,
        // since entering AR moves the world under HitCube and rescales it. They are compared
        // without tolerance afterwards, so small drift from the change of parent would fail too.
        var parent = world.Parent;
        var position = world.LocalPosition;
        var scale = world.LocalScale;
        var worldPosition = world.Position;
        ar.Place();
        Assert.Equal("HitCube", world.Parent!.Name);
        float fix = ARManager.ARScaleFix;
        Assert.True(fix > 0f);

        ar.Manager.SwitchAR();
        Assert.Same(parent, world.Parent);
        Assert.Equal(position, world.LocalPosition);
        Assert.Equal(scale, world.LocalScale);
        Assert.Equal(worldPosition, world.Position);
        // The scale factor outlives AR mode: leaving restores the world's own transform but does
        // not reset ARScaleFix.
        Assert.Equal(fix, ARManager.ARScaleFix);
        Assert.True(ar.Manager.NormalCamera!.Enabled);
        Assert.False(ar.Manager.ARObject!.ActiveSelf);
        Assert.False(ar.Device.SessionEnabled);
    }

    [Fact]
    public void The_back_button_leaves_AR_only_when_AR_is_on()
    {
        using var ar = new ArScene();
        // With AR off the press must leave no trace: no mode change, no log line and no alert.
        ar.Manager.OnBackBtnClick();
        Assert.False(ar.Manager.isARMode);
        Assert.False(ar.Screens.Logged("ESC AR"));
        Assert.Empty(ar.Screens.Plugin.StaticCalls("VK_AlertDialog"));

        ar.SearchOnTable();
        // While a surface is sought the menu is away and the overlay takes the pointer; with the marker
        // shown the back button gives way to the placement hint, and comes back without it.
        ar.Screens.StepUntil(() => ar.Screens.Ui.AnimatorStateName == "Menu");
        Assert.False(ar.Screens.Clickable("StartButton"));
        Assert.False(ar.Screens.Clickable("ARBackButton"));
        // This pose points the device away from every surface, which hides the marker and brings
        // the back button back.
        ar.Device.SetPose(SimulatedRoom.StartPosition, 0f, 60f);
        ar.Step(2);
        Assert.True(ar.Screens.Clickable("ARBackButton"));
        ar.Screens.Click("ARBackButton");
        ar.Step();
        Assert.True(ar.Screens.Clickable("StartButton"));
        Assert.False(ar.Manager.isARMode);
        Assert.True(ar.Screens.Logged("ESC AR"));
        Assert.False(ar.Manager.ARObject!.ActiveSelf);
    }

    [Fact]
    public void Pointing_away_from_every_surface_hides_the_marker_and_shows_the_find_hint_and_back_button_in_that_frame()
    {
        using var ar = new ArScene();
        ar.SearchOnTable();
        // Establishes the opposite state first, with the placement hint shown and the back button
        // hidden, so the checks below prove a change.
        ar.Step();
        Assert.True(ar.Placer.tipPlaceCone!.ActiveSelf);
        Assert.False(ar.Placer.backBtn!.ActiveSelf);

        ar.Device.SetPose(SimulatedRoom.StartPosition, 0f, 60f);
        // A single step is deliberate: marker, hints and back button must all switch in the frame
        // that sees the new pose.
        ar.Step();
        Assert.False(ar.Marker.ActiveSelf);
        Assert.True(ar.Placer.tipFindPlane!.ActiveSelf);
        Assert.True(ar.Placer.backBtn!.ActiveSelf);
        Assert.False(ar.Placer.tipPlaceCone!.ActiveSelf);
    }

    [Fact]
    public void After_the_placement_turning_the_phone_leaves_the_world_where_it_stands()
    {
        using var ar = new ArScene();
        ar.Place();
        // Both positions are taken after the placement and compared exactly, so a world that
        // follows the turning device even slightly fails.
        var at = ar.Manager.palent!.Position;
        var base1 = ar.GameEngine.Scenes.FindAny("1st")!.Transform.Position;
        ar.Device.Turn(-90f, 30f, 0.5f);
        ar.Wait(1f);
        Assert.Equal(at, ar.Manager.palent!.Position);
        Assert.Equal(base1, ar.GameEngine.Scenes.FindAny("1st")!.Transform.Position);
        Assert.False(ar.Marker.ActiveSelf);
        // The base piece stands on the table top.
        Assert.InRange(base1.Y - ARManager.ARScaleFix * 0.1f, ArScene.TableMiddle.Y - 0.002f, ArScene.TableMiddle.Y + 0.002f);
    }

    [Fact]
    public void A_round_in_AR_spawns_at_the_world_scale_and_ends_on_the_share_screen_without_a_best_score()
    {
        using var ar = new ArScene();
        ar.Place();
        var s = ar.Screens;
        s.StepUntil(() => s.Ui.AnimatorStateName == "Menu");
        s.Click("StartButton");
        var g = s.Game;
        ar.GameEngine.Input.KeyDown(Vortana.Round.Inputer.HoldKey);
        // Waits until the new piece is a different object from the last one and is active;
        // otherwise the height could be read from the piece already on the tower.
        s.StepUntil(() => g.currentCylinder != g.lastCylinder && g.currentCylinder!.SceneObject.ActiveSelf);
        var first = ar.GameEngine.Scenes.FindAny("1st")!.Transform.Position;
        float rise = g.currentCylinder!.Transform.Position.Y - first.Y;
        // The spawn offsets are in tower units and shrink with the world: at a factor of 0.1 the
        // 0.2 adds only 0.02. The rise is taken from the base piece, so the place where the world
        // stands does not matter.
        float expected = (g.spawnInitHeight + g.totalHeight + 0.2f) * ARManager.ARScaleFix;
        Assert.InRange(rise, expected - 1e-4f, expected + 1e-4f);
        s.Seconds(g.mEveryInputWaitTime + 0.05f);
        // A piece 0.2 wider than the one below fails, which costs life without scoring. The life
        // count is read before the key is released, so the wait after it can see the drop.
        g.currentCylinder!.SetWidth(g.lastCylinder!.width + 0.2f);
        int life = g.life;
        ar.GameEngine.Input.KeyUp(Vortana.Round.Inputer.HoldKey);
        s.StepUntil(() => g.life != life);
        s.Step();
        // Only wider pieces: no point, no best score; the share screen shows because the round was in AR.
        while (g.life > 0 && g.isGaming) s.Place(g.lastCylinder!.width + 0.2f);
        Assert.Equal(0, g.score);
        s.StepUntil(() => s.Ui.CurrentUIState == Vortana.Menu.UIState.Share, 30f);
    }

    [Fact]
    public void One_back_press_leaves_AR_entered_from_the_menu_the_opening_gave_way_to()
    {
        using var ar = new ArScene();
        var s = ar.Screens;
        s.PastOpening();
        // The state is still Opening even though the opening is past. Back must therefore use its
        // one press on AR and leave this state as it was.
        Assert.Equal(Vortana.Menu.UIState.Opening, s.Ui.CurrentUIState);
        ar.SearchOnTable();
        s.Back();
        Assert.False(ar.Manager.isARMode);
        Assert.True(s.Logged("ESC AR"));
        Assert.Equal(Vortana.Menu.UIState.Opening, s.Ui.CurrentUIState);
    }

    [Fact]
    public void The_reset_button_starts_the_placement_again_once_the_world_has_grown()
    {
        using var ar = new ArScene();
        ar.Place();
        var s = ar.Screens;
        s.StepUntil(() => s.Ui.AnimatorStateName == "Menu");
        var reset = ar.GameEngine.Scenes.FindAny("ARResetButton")!;
        Assert.True(reset.ActiveInHierarchy);
        s.Ui.OnARResetBtnClick();
        // After a reset both flags are false: the old placement is gone, but a new one is not open
        // yet. About a second later canFind turns true, and only then does the test wait for the
        // marker and tap it.
        Assert.False(ARPlaceOnPlane.found);
        Assert.False(ARPlaceOnPlane.canFind);
        Assert.Equal(Vector3.Zero, ar.Manager.palent!.LocalScale);
        Assert.False(ar.Manager.isCanReset);
        ar.Wait(1.05f);
        Assert.True(ARPlaceOnPlane.canFind);
        s.StepUntil(() => ar.Marker.ActiveSelf, 5f);
        ar.TapMarker();
        Assert.True(ARPlaceOnPlane.found);
    }

    [Fact]
    public void In_AR_a_failure_throws_debris_in_the_towers_scale_and_the_effects_shrink_with_the_world()
    {
        using var ar = new ArScene();
        var s = ar.Screens;
        // Takes the first child of the failure effect that has particles. Its start size is read
        // before the placement, as the later checks need the unscaled value.
        var rock = s.Game.failedVFX!.Transform.Children.Select(c => c.SceneObject.GetComponent<ParticleEffect>()).First(e => e != null)!;
        var sceneSize = rock.Main.StartSize;
        ar.Place();
        s.StepUntil(() => s.Ui.AnimatorStateName == "Menu");
        s.Click("StartButton");
        s.Place(s.Game.lastCylinder!.width + 0.2f);
        float fix = ARManager.ARScaleFix;
        // The debris has its start size multiplied by the factor: a size of 0.5 at a factor of 0.1
        // becomes 0.05. It has no scale reference, whereas the perfect effect takes its scale from
        // the world, whose overall scale equals the same factor.
        Assert.Equal(sceneSize.Min * fix, rock.Main.StartSize.Min, 5);
        Assert.Equal(sceneSize.Max * fix, rock.Main.StartSize.Max, 5);
        Assert.Null(rock.ScaleReference);
        Assert.Same(ar.Manager.palent, s.Game.perfectVFX!.ScaleReference);
        Assert.Equal(fix, ar.Manager.palent!.LossyScale.X, 4);
    }
}
