/*
 * Runs a simulated AR device inside a bare engine and checks its session states, surface
 * detection, ray hits and movement. Each test builds a Rig, changes the device or the input, and
 * lets time pass by stepping the engine in frames of a sixtieth of a second. Tests that need
 * surfaces or a running session call Track first, which takes the device from the availability
 * check to tracking. Aiming goes through LookAt, and HitsAt casts through the screen position of a
 * point in the room.
 */
using System.Numerics;
using Vortana.Tests.AR;
using Vortana.StandIns;

namespace Vortana.Tests.StandIns;

public class SimulatedDeviceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A bare engine with the device's room and camera, the session on and the point cloud shown.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameEngine GameEngine = new(new EngineOptions { Seed = 1, LogToStderr = false });
        public readonly SimulatedArDevice Device;
        public readonly Camera Camera;

        /// <summary>
        /// The device must be installed before it can be attached. Attaching ties it to the camera
        /// and the room, so its pose shows in the camera's local position.
        /// </summary>
        public Rig(ArAvailability availability = ArAvailability.Ready)
        {
            Device = SimulatedArDevice.Install(GameEngine, availability);
            var room = new SceneObject("Room");
            Camera = new SceneObject("ArCam").AddComponent<Camera>();
            Device.Attach(Camera, room.Transform);
        }

        /// <summary>
        /// Brings a device whose availability is Ready to tracking; with any other availability the
        /// session does not start. The check must finish before the session is enabled. The extra
        /// 0.05 seconds are three frames, more than Wait can lose by rounding.
        /// </summary>
        public void Track()
        {
            Device.CheckAvailability();
            Wait(SimulatedArDevice.CheckSeconds + 0.05f);
            Device.SessionEnabled = true;
            Device.PointCloudEnabled = true;
            Wait(SimulatedArDevice.InitializeSeconds + 0.05f);
        }

        /// <summary>
        /// Steps a whole number of frames, rounded to the nearest: 0.25 seconds make 15 steps and
        /// Wait(Frame) makes exactly one. Time is simulated, so nothing sleeps.
        /// </summary>
        public void Wait(float seconds)
        {
            for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) GameEngine.Step(Frame);
        }

        /// <summary>
        /// Places the device at the eye and turns it to the point. Yaw is 0 along +Z and grows
        /// towards +X, and pitch is positive upwards. An offset of (1, 0, 1) gives yaw 45 and pitch
        /// 0, while (0, -1, 1) gives yaw 0 and pitch -45.
        /// </summary>
        public void LookAt(Vector3 point, Vector3 eye)
        {
            var d = point - eye;
            Device.SetPose(eye, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI);
        }

        public SimulatedPlane Plane(string name) => Device.Planes.First(p => p.Name == name);

        /// <summary>
        /// Projects the point to the screen and casts from there, so the ray may meet another
        /// surface than the one the point lies on. Callers therefore check the name or position of
        /// the first hit.
        /// </summary>
        public bool HitsAt(Vector3 roomPoint, List<ARRaycastHit> hits)
        {
            var s = Camera.WorldToScreenPoint(roomPoint);
            return Device.Raycast(new Vector2(s.X, s.Y), hits, TrackableType.PlaneWithinPolygon);
        }

        public void Dispose() => GameEngine.Dispose();
    }

    [Theory]
    [InlineData(ArAvailability.Ready, ARSessionState.Ready)]
    [InlineData(ArAvailability.Install, ARSessionState.NeedsInstall)]
    [InlineData(ArAvailability.Unsupported, ARSessionState.Unsupported)]
    public void The_session_runs_through_the_states_in_order(ArAvailability availability, ARSessionState checkedState)
    {
        using var rig = new Rig(availability);
        Assert.Equal(ARSessionState.None, rig.Device.State);
        rig.Device.CheckAvailability();
        Assert.Equal(ARSessionState.CheckingAvailability, rig.Device.State);
        Assert.True(rig.Device.IsBusy);
        rig.Wait(SimulatedArDevice.CheckSeconds + 0.05f);
        Assert.Equal(checkedState, rig.Device.State);
        Assert.False(rig.Device.IsBusy);

        rig.Device.SessionEnabled = true;
        // Where AR is not ready, enabling the session must change nothing even after a second, and
        // the rest of the sequence does not apply.
        if (checkedState != ARSessionState.Ready)
        {
            rig.Wait(1f);
            Assert.Equal(checkedState, rig.Device.State);
            return;
        }
        Assert.Equal(ARSessionState.SessionInitializing, rig.Device.State);
        rig.Wait(SimulatedArDevice.InitializeSeconds + 0.05f);
        Assert.Equal(ARSessionState.SessionTracking, rig.Device.State);
        // Switching the session off takes effect at once, without a step, and returns to Ready
        // rather than None.
        rig.Device.SessionEnabled = false;
        Assert.Equal(ARSessionState.Ready, rig.Device.State);
    }

    [Theory]
    [InlineData(true, ARSessionState.Ready)]
    [InlineData(false, ARSessionState.NeedsInstall)]
    public void An_install_is_asked_for_and_takes_its_time_once_accepted(bool accept, ARSessionState after)
    {
        using var rig = new Rig(ArAvailability.Install);
        var prompt = new ScriptedInstallPrompt();
        prompt.Answers.Enqueue(accept);
        // The prompt must be registered before Install is called, as that call asks it and takes
        // the queued answer.
        rig.GameEngine.SetService<IArInstallPrompt>(prompt);
        rig.Device.CheckAvailability();
        rig.Wait(SimulatedArDevice.CheckSeconds + 0.05f);
        rig.Device.Install();
        Assert.Equal(1, prompt.Asked);
        if (accept) Assert.Equal(ARSessionState.Installing, rig.Device.State);
        // The same wait runs after a refusal, which shows that the state stays at NeedsInstall and
        // no install starts later.
        rig.Wait(SimulatedArDevice.InstallSeconds + 0.05f);
        Assert.Equal(after, rig.Device.State);
        Assert.False(rig.Device.IsBusy);
    }

    [Fact]
    public void Surfaces_are_found_as_the_view_sweeps_them_and_their_outlines_grow_over_a_second_or_two()
    {
        using var rig = new Rig();
        rig.Track();
        var table = rig.Plane("Table");
        // Facing the bookshelf the table is out of view.
        rig.Wait(1f);
        Assert.False(table.IsDetected);
        Assert.Contains(rig.GameEngine.Scenes.FindAny("FeaturePoints")!.Transform.Children, p => p.SceneObject.ActiveSelf);

        rig.LookAt(ArScene.TableMiddle, SimulatedRoom.StartPosition);
        // The outline is measured about 0.25, 1.25 and 4.25 seconds after the table comes into
        // view.
        rig.Wait(0.25f);
        Assert.True(table.IsDetected);
        float early = Area(table);
        rig.Wait(1f);
        float later = Area(table);
        rig.Wait(3f);
        float settled = Area(table);
        // Growth must be strict between the first two measurements, but the last may equal the
        // second, since the outline can already have reached its full size.
        Assert.True(early < later && later <= settled, $"the outline grows: {early} then {later} then {settled}");
        // The settled outline must cover more than half of the real surface, yet the next check
        // keeps it within the surface's bounds on both axes.
        Assert.True(settled > 0.5f * (table.Max.X - table.Min.X) * (table.Max.Y - table.Min.Y));
        Assert.True(table.OutlineMin.X >= table.Min.X && table.OutlineMax.X <= table.Max.X
            && table.OutlineMin.Y >= table.Min.Y && table.OutlineMax.Y <= table.Max.Y);
        Assert.True(rig.GameEngine.Scenes.FindAny("PlaneOutline_Table")!.ActiveSelf);
    }

    /// <summary>
    /// Area of the rectangle between the outline's two corners, measured in the plane's own two
    /// axes.
    /// </summary>
    private static float Area(SimulatedPlane p) => (p.OutlineMax.X - p.OutlineMin.X) * (p.OutlineMax.Y - p.OutlineMin.Y);

    [Fact]
    public void A_ray_hits_inside_a_detected_outline_only_and_never_the_surfaces_very_edge()
    {
        using var rig = new Rig();
        rig.Track();
        var hits = new List<ARRaycastHit>();
        var eye = SimulatedRoom.StartPosition;
        Assert.False(rig.HitsAt(ArScene.TableMiddle, hits), "nothing is detected before the view has swept the table");

        rig.LookAt(ArScene.TableMiddle, eye);
        rig.Wait(4f);
        Assert.True(rig.HitsAt(ArScene.TableMiddle, hits));
        Assert.Equal("Table", hits[0].trackableName);
        Assert.InRange(Vector3.Distance(hits[0].position, ArScene.TableMiddle), 0f, 0.01f);

        // The table's top runs to x 0.75; its last two centimetres lie outside any outline.
        var edge = new Vector3(0.74f, 0.76f, 0.6f);
        // The point lies one centimetre inside the table's end at 0.75, within the strip no
        // outline reaches. The ray may still hit a different surface, so only a first hit on the
        // table fails the test.
        Assert.False(rig.HitsAt(edge, hits) && hits[0].trackableName == "Table");
    }

    [Fact]
    public void The_phone_turns_with_the_arrow_keys_and_the_right_mouse_button_and_moves_with_wasd()
    {
        using var rig = new Rig();
        rig.Track();
        float yaw = rig.Device.Yaw;
        rig.GameEngine.Input.KeyDown("Right");
        rig.Wait(0.5f);
        rig.GameEngine.Input.KeyUp("Right");
        // Half a second of turning should give half the speed per second in degrees; one degree
        // either way allows for the frames at start and end.
        Assert.InRange(rig.Device.Yaw - yaw, SimulatedArDevice.TurnSpeed * 0.5f - 1f, SimulatedArDevice.TurnSpeed * 0.5f + 1f);

        float pitch = rig.Device.Pitch;
        var input = rig.GameEngine.Input;
        input.SecondaryHeld = true;
        input.PointerPosition = new Vector2(100, 100);
        // One frame with the button held gives the drag its starting point. The next frame sees
        // the pointer 40 pixels further down, which must lower the pitch by 40 times the degrees
        // per pixel.
        rig.Wait(Frame);
        input.PointerPosition = new Vector2(100, 140);
        rig.Wait(Frame);
        input.SecondaryHeld = false;
        Assert.InRange(pitch - rig.Device.Pitch, 40 * SimulatedArDevice.DragDegreesPerPixel - 0.01f, 40 * SimulatedArDevice.DragDegreesPerPixel + 0.01f);

        // Starting at zero on X and Z with yaw 0 makes forward the +Z axis, so after one second Z
        // itself equals the distance moved.
        rig.Device.SetPose(Vector3.Zero with { Y = 1.45f }, 0f, 0f);
        input.KeyDown("W");
        rig.Wait(1f);
        input.KeyUp("W");
        Assert.InRange(rig.Device.Position.Z, SimulatedArDevice.MoveSpeed - 0.05f, SimulatedArDevice.MoveSpeed + 0.05f);
        Assert.Equal(rig.Device.Position, rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_scripted_turn_spreads_over_its_seconds()
    {
        using var rig = new Rig();
        float yaw = rig.Device.Yaw;
        rig.Device.Turn(40f, -10f, 1f);
        rig.Wait(0.5f);
        // The wide range at half time accepts an eased turn as well as an even one; it only rules
        // out a jump to the end or no movement.
        Assert.InRange(rig.Device.Yaw - yaw, 5f, 35f);
        rig.Wait(1f);
        // After 1.5 seconds the one-second turn is over and must have stopped at its target. Pitch
        // is compared with the start pitch, as nothing else has moved the device.
        Assert.InRange(rig.Device.Yaw - yaw, 39.9f, 40.1f);
        Assert.InRange(rig.Device.Pitch, SimulatedRoom.StartPitch - 10.1f, SimulatedRoom.StartPitch - 9.9f);
    }
}
