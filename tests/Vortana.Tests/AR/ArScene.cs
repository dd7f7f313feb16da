using System.Numerics;
using Vortana.Tests.Menu;
using Vortana.AR;
using Vortana.StandIns;

namespace Vortana.Tests.AR;

/// <summary>The real game scene with the simulated AR device, past its opening; drives the phone, the
/// fingers and AR mode as a player would.</summary>
internal sealed class ArScene : IDisposable
{
    /// <summary>The table's top in the room (its middle), where a player points to place the tower.</summary>
    public static readonly Vector3 TableMiddle = new(0.15f, 0.76f, 0.6f);

    public ArScene(ArAvailability availability = ArAvailability.Ready, IArInstallPrompt? prompt = null)
    {
        Screens = new ScreensScene(e =>
        {
            SimulatedArDevice.Install(e, availability);
            if (prompt != null) e.SetService(prompt);
        });
        Screens.StepUntil(() => !Device.IsBusy && Device.State != ARSessionState.None);
        Screens.Step(2);
    }

    public ScreensScene Screens { get; }
    public GameEngine GameEngine => Screens.GameEngine;
    public SimulatedArDevice Device => (SimulatedArDevice)GameEngine.RequireService<IArFramework>();
    public ARManager Manager => GameEngine.Instances.Get<ARManager>()!;
    public ARPlaceOnPlane Placer => Manager.aRPlaceOnPlane!;
    public SceneObject Marker => Placer.MarkObject!;

    public void Step(int frames = 1) => Screens.Step(frames);
    public void Wait(float seconds) => Screens.Seconds(seconds);

    /// <summary>AR mode on, the session tracking, the phone by the door looking at the table until the marker shows.</summary>
    public void SearchOnTable()
    {
        Manager.SwitchAR();
        Screens.StepUntil(() => Device.State == ARSessionState.SessionTracking);
        LookAt(TableMiddle);
        Screens.StepUntil(() => Marker.ActiveSelf, 10f);
    }

    public void LookAt(Vector3 point, Vector3? from = null)
    {
        var eye = from ?? SimulatedRoom.StartPosition;
        var d = point - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
        Device.SetPose(eye, yaw, pitch);
    }

    /// <summary>Two fingers at the screen's centre moving apart by <paramref name="pixels"/> over <paramref name="frames"/> frames.</summary>
    public void Pinch(float pixels, int frames = 10)
    {
        var c = new Vector2(GameEngine.Input.ScreenWidth * 0.5f, GameEngine.Input.ScreenHeight * 0.5f);
        float start = MathF.Max(300f, -pixels + 40f);
        for (int i = 0; i <= frames; i++)
        {
            float now = start + pixels * i / frames, before = i == 0 ? now : start + pixels * (i - 1) / frames;
            var phase = i == 0 ? TouchPhase.Began : TouchPhase.Moved;
            var move = new Vector2((now - before) * 0.5f, 0f);
            GameEngine.Input.AddTouch(new Touch(1, c - new Vector2(now * 0.5f, 0f), -move, phase));
            GameEngine.Input.AddTouch(new Touch(2, c + new Vector2(now * 0.5f, 0f), move, phase));
            Step();
        }
    }

    /// <summary>A tap (pointer down, then up) where a world point shows on the screen.</summary>
    public void TapAt(Vector3 world)
    {
        var s = Manager.aRPlaceOnPlane!.ARCamera!.WorldToScreenPoint(world);
        TapScreen(new Vector2(s.X, GameEngine.Input.ScreenHeight - s.Y));
    }

    /// <summary>A tap at a window pixel (origin top left).</summary>
    public void TapScreen(Vector2 p)
    {
        var input = GameEngine.Input;
        input.PointerPosition = p;
        input.PointerHeld = true;
        input.PointerPressedThisFrame = true;
        Step();
        input.PointerHeld = false;
        input.PointerReleasedThisFrame = true;
        Step();
    }

    public void TapMarker() => TapAt(Marker.Transform.Position);

    /// <summary>Searches, confirms on the marker and waits until the world has grown.</summary>
    public void Place()
    {
        SearchOnTable();
        Wait(0.7f);
        TapMarker();
        Screens.StepUntil(() => Manager.isCanReset, 5f);
    }

    public void Dispose() => Screens.Dispose();
}
