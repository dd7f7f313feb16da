using System.Numerics;

namespace Vortana.StandIns;

/// <summary>
/// The AR framework on the desktop: a phone in a simulated room. Its camera is the scene's AR camera, placed
/// in the room by the phone's pose, which the player turns with the right mouse button or the arrow keys and
/// moves with W, A, S and D (scripts turn it through <see cref="Turn"/>). While the session runs, the view's
/// sweep over the room's surfaces shows feature points, and a surface seen enough grows a detected outline;
/// ray casts hit only inside those outlines. Availability and installation follow <see cref="Availability"/>.
/// </summary>
public sealed partial class SimulatedArDevice : IArFramework, ISimulatedPhone, IFrameSystem
{
    /// <summary>How long the availability check takes, and the install once accepted.</summary>
    public const float CheckSeconds = 0.3f;
    public const float InstallSeconds = 1.5f;
    /// <summary>From enabling the session to tracking.</summary>
    public const float InitializeSeconds = 0.5f;
    /// <summary>How far the camera sees surfaces to detect, metres.</summary>
    public const float DetectRange = 4f;
    public const float TurnSpeed = 70f;
    public const float MoveSpeed = 1f;
    public const float DragDegreesPerPixel = 0.25f;

    private readonly GameEngine engine;
    private readonly SimulatedPlane[] planes;
    private float timer;
    private bool sessionEnabled;
    private bool checking, installing, asking;
    private Vector3 position = SimulatedRoom.StartPosition;
    private float yaw = SimulatedRoom.StartYaw, pitch = SimulatedRoom.StartPitch;
    private float turnYaw, turnPitch, turnSeconds;
    private Vector2 lastPointer;
    private bool dragging;

    public SimulatedArDevice(GameEngine engine, ArAvailability availability = ArAvailability.Ready)
    {
        this.engine = engine;
        Availability = availability;
        var list = new List<SimulatedPlane>();
        foreach (var b in SimulatedRoom.Boxes)
        {
            if (b.PlaneName == null) continue;
            var inset = new Vector2(b.PlaneInset);
            list.Add(new SimulatedPlane(b.PlaneName, b.Max.Y, new Vector2(b.Min.X, b.Min.Z) + inset, new Vector2(b.Max.X, b.Max.Z) - inset));
        }
        planes = list.ToArray();
        visuals = new Visuals(this);
    }

    /// <summary>The engine's simulated device, installed (ready) on first use.</summary>
    public static SimulatedArDevice Of(GameEngine engine)
    {
        var d = engine.GetService<SimulatedArDevice>();
        if (d != null) return d;
        return Install(engine, ArAvailability.Ready);
    }

    /// <summary>Installs a device with this availability as the engine's AR framework.</summary>
    public static SimulatedArDevice Install(GameEngine engine, ArAvailability availability)
    {
        var d = new SimulatedArDevice(engine, availability);
        engine.SetService(d);
        engine.SetService<IArFramework>(d);
        engine.SetService<ISimulatedPhone>(d);
        engine.AddSystem(d);
        return d;
    }

    /// <summary>What the availability check finds; an accepted install makes it <see cref="ArAvailability.Ready"/>.</summary>
    public ArAvailability Availability { get; private set; }
    public ARSessionState State { get; private set; } = ARSessionState.None;
    public bool IsBusy => checking || installing;
    public Camera? Camera { get; private set; }
    /// <summary>The room's node; the room's space is its local space.</summary>
    public Transform? Room { get; private set; }
    public IReadOnlyList<SimulatedPlane> Planes => planes;
    /// <summary>The phone's place in the room and where it looks (degrees: yaw to the right, pitch up).</summary>
    public Vector3 Position => position;
    public float Yaw => yaw;
    public float Pitch => pitch;

    public int Order => -50;

    public void CheckAvailability()
    {
        if (State != ARSessionState.None && State != ARSessionState.CheckingAvailability) return;
        State = ARSessionState.CheckingAvailability;
        checking = true;
        timer = CheckSeconds;
    }

    public bool IsAskingToInstall => asking;

    public void Install()
    {
        if (State != ARSessionState.NeedsInstall || installing) return;
        State = ARSessionState.Installing;
        installing = true;
        asking = true;
        var prompt = engine.GetService<IArInstallPrompt>();
        if (prompt == null) Answer(true);
        else prompt.Ask(Answer);
    }

    private void Answer(bool accepted)
    {
        if (!asking) return;
        asking = false;
        if (accepted) { timer = InstallSeconds; return; }
        installing = false;
        State = ARSessionState.NeedsInstall;
        engine.Log.Info("AR services: the install was refused");
    }

    public bool SessionEnabled
    {
        get => sessionEnabled;
        set
        {
            if (sessionEnabled == value) return;
            sessionEnabled = value;
            if (value && State == ARSessionState.Ready) { State = ARSessionState.SessionInitializing; timer = InitializeSeconds; }
            else if (!value && State >= ARSessionState.SessionInitializing) State = ARSessionState.Ready;
            visuals.Refresh();
        }
    }

    public bool PointCloudEnabled
    {
        get => pointCloud;
        set { pointCloud = value; visuals.Refresh(); }
    }
    private bool pointCloud;

    /// <summary>Puts the device's camera and room into a scene: the camera becomes the phone's (a child of
    /// <paramref name="room"/>) and the room's furniture is built under <paramref name="room"/>.</summary>
    public void Attach(Camera camera, Transform room)
    {
        Camera = camera;
        Room = room;
        camera.Transform.SetParent(room, false);
        camera.Orthographic = false;
        camera.FieldOfView = 60f;
        camera.NearClip = 0.02f;
        camera.FarClip = 30f;
        camera.Ambient = SimulatedRoom.Daylight();
        camera.BackgroundColor = Color.FromHex("#EDE3D3");
        foreach (var p in planes) p.Forget();
        visuals.Build(room);
        PlaceCamera();
    }

    public void Turn(float yaw, float pitch, float seconds)
    {
        if (seconds <= 0f) { Rotate(yaw, pitch); return; }
        turnYaw = yaw;
        turnPitch = pitch;
        turnSeconds = seconds;
    }

    /// <summary>Moves the phone to a pose at once (tests and scripts).</summary>
    public void SetPose(Vector3 at, float yawDegrees, float pitchDegrees)
    {
        position = ClampInRoom(at);
        yaw = yawDegrees;
        pitch = Math.Clamp(pitchDegrees, -85f, 70f);
        PlaceCamera();
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        float dt = deltaTime;
        AdvanceState(dt);
        if (turnSeconds > 0f)
        {
            float part = MathF.Min(1f, dt / turnSeconds);
            Rotate(turnYaw * part, turnPitch * part);
            turnYaw -= turnYaw * part;
            turnPitch -= turnPitch * part;
            turnSeconds -= dt;
        }
        if (Camera == null || Camera.IsDestroyed) { Camera = null; return; }
        var focus = UiFocus.Of(engine);
        // While the phone is held up, the arrows and the left stick steer it rather than the focus.
        focus.ArrowsClaimed = sessionEnabled;
        if (sessionEnabled && !focus.IsModalOpen) ReadControls(dt);
        PlaceCamera();
        if (State == ARSessionState.SessionTracking) Sweep(dt);
        visuals.Update(dt);
    }

    private void AdvanceState(float dt)
    {
        if (checking || (installing && !asking) || State == ARSessionState.SessionInitializing)
        {
            timer -= dt;
            if (timer > 0f) return;
        }
        if (checking)
        {
            checking = false;
            State = Availability switch
            {
                ArAvailability.Unsupported => ARSessionState.Unsupported,
                ArAvailability.Install => ARSessionState.NeedsInstall,
                _ => ARSessionState.Ready,
            };
        }
        else if (installing && !asking)
        {
            installing = false;
            Availability = ArAvailability.Ready;
            State = sessionEnabled ? ARSessionState.SessionInitializing : ARSessionState.Ready;
            timer = InitializeSeconds;
        }
        else if (State == ARSessionState.SessionInitializing) State = ARSessionState.SessionTracking;
    }

    private void ReadControls(float dt)
    {
        var input = engine.Input;
        if (input.SecondaryHeld)
        {
            if (dragging)
            {
                var d = input.PointerPosition - lastPointer;
                Rotate(d.X * DragDegreesPerPixel, -d.Y * DragDegreesPerPixel);
            }
            dragging = true;
            lastPointer = input.PointerPosition;
        }
        else dragging = false;
        float turn = TurnSpeed * dt;
        if (input.GetKey("Left")) Rotate(-turn, 0f);
        if (input.GetKey("Right")) Rotate(turn, 0f);
        if (input.GetKey("Up")) Rotate(0f, turn);
        if (input.GetKey("Down")) Rotate(0f, -turn);
        var pad = input.Pad;
        var look = DeadZone(pad.RightStick);
        if (look != Vector2.Zero) Rotate(look.X * turn, look.Y * turn);
        var walk = DeadZone(pad.LeftStick);
        float forward = (input.GetKey("W") ? 1f : 0f) - (input.GetKey("S") ? 1f : 0f) + walk.Y;
        float side = (input.GetKey("D") ? 1f : 0f) - (input.GetKey("A") ? 1f : 0f) + walk.X;
        if (forward != 0f || side != 0f)
        {
            float r = yaw * MathUtil.Deg2Rad;
            var ahead = new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
            var right = new Vector3(MathF.Cos(r), 0f, -MathF.Sin(r));
            position = ClampInRoom(position + (ahead * forward + right * side) * (MoveSpeed * dt));
        }
    }

    /// <summary>A stick leaning less than this far is at rest.</summary>
    public const float StickDeadZone = 0.15f;

    private static Vector2 DeadZone(Vector2 stick) => stick.Length() < StickDeadZone ? Vector2.Zero : stick;

    private void Rotate(float yawDegrees, float pitchDegrees)
    {
        yaw = MathUtil.Wrap360(yaw + yawDegrees + 180f) - 180f;
        pitch = Math.Clamp(pitch + pitchDegrees, -85f, 70f);
    }

    private static Vector3 ClampInRoom(Vector3 p)
    {
        const float edge = SimulatedRoom.HalfWidth - 0.3f;
        return new Vector3(Math.Clamp(p.X, -edge, edge), Math.Clamp(p.Y, 0.3f, SimulatedRoom.Height - 0.2f), Math.Clamp(p.Z, -edge, edge));
    }

    private void PlaceCamera()
    {
        if (Camera == null) return;
        var t = Camera.Transform;
        t.LocalPosition = position;
        t.LocalRotation = MathUtil.Euler(-pitch, yaw, 0f);
    }

    /// <summary>The phone's view direction in the room for a point of the view (-1..1 each way).</summary>
    private Vector3 ViewRay(float vx, float vy)
    {
        var cam = Camera!;
        var rot = cam.Transform.LocalRotation;
        float tan = MathF.Tan(cam.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var dir = new Vector3(vx * tan * cam.Aspect, vy * tan, 1f);
        return Vector3.Normalize(Vector3.Transform(dir, rot));
    }

    // Rays over the view each frame: what they meet first is seen, and a surface's top marks its cells.
    private const int SweepColumns = 9, SweepRows = 15;
    private int sweepFrame;

    private void Sweep(float dt)
    {
        sweepFrame++;
        for (int j = 0; j < SweepRows; j++)
        {
            for (int i = 0; i < SweepColumns; i++)
            {
                // A small shift each frame, so the rays cover the whole view over a few frames.
                float jx = Jitter(sweepFrame * 31 + i * 7 + j * 13), jy = Jitter(sweepFrame * 17 + i * 11 + j * 5);
                float vx = ((i + 0.5f + jx) / SweepColumns) * 2f - 1f;
                float vy = ((j + 0.5f + jy) / SweepRows) * 2f - 1f;
                var dir = ViewRay(vx, vy);
                if (!FirstHit(position, dir, out float dist, out int box)) continue;
                var at = position + dir * dist;
                ref readonly var b = ref SimulatedRoom.Boxes[box];
                bool top = MathF.Abs(at.Y - b.Max.Y) < 1e-3f && dir.Y < 0f;
                if (top && b.PlaneName != null && dist <= DetectRange)
                {
                    var plane = PlaneNamed(b.PlaneName);
                    plane?.See(new Vector2(at.X, at.Z));
                }
                if (pointCloud && ((i * 3 + j + sweepFrame) % 11 == 0) && dist <= DetectRange + 1f) visuals.AddPoint(at, dir);
            }
        }
        foreach (var p in planes) p.Grow(dt);
    }

    private static float Jitter(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        return ((h & 0xFFFF) / 65535f - 0.5f) * 0.9f;
    }

    private SimulatedPlane? PlaneNamed(string name)
    {
        for (int i = 0; i < planes.Length; i++) if (planes[i].Name == name) return planes[i];
        return null;
    }

    /// <summary>The nearest solid box of the room along a ray (room space).</summary>
    private static bool FirstHit(Vector3 origin, Vector3 dir, out float distance, out int box)
    {
        distance = float.PositiveInfinity;
        box = -1;
        var boxes = SimulatedRoom.Boxes;
        for (int k = 0; k < boxes.Length; k++)
        {
            ref readonly var b = ref boxes[k];
            if (!b.Solid) continue;
            if (Slab(origin, dir, b.Min, b.Max, out float t) && t < distance) { distance = t; box = k; }
        }
        return box >= 0;
    }

    private static bool Slab(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t)
    {
        float tmin = 0f, tmax = float.PositiveInfinity;
        t = 0f;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z;
            float da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            float mn = a == 0 ? min.X : a == 1 ? min.Y : min.Z;
            float mx = a == 0 ? max.X : a == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-9f) { if (oa < mn || oa > mx) return false; continue; }
            float t1 = (mn - oa) / da, t2 = (mx - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return false;
        }
        t = tmin;
        return true;
    }

    public bool Raycast(Vector2 screenPoint, List<ARRaycastHit> hits, TrackableType types)
    {
        hits.Clear();
        if (Camera == null || Room == null || State != ARSessionState.SessionTracking || (types & TrackableType.PlaneWithinPolygon) == 0)
            return false;
        var ray = Camera.ScreenPointToRay(screenPoint);
        var toRoom = Room.LocalToWorld;
        Matrix4x4.Invert(toRoom, out var fromWorld);
        var o = Vector3.Transform(ray.Origin, fromWorld);
        var d = Vector3.Normalize(Vector3.TransformNormal(ray.Direction, fromWorld));
        if (MathF.Abs(d.Y) < 1e-6f) return false;
        for (int i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            if (!p.IsDetected) continue;
            float t = (p.Height - o.Y) / d.Y;
            if (t <= 0f) continue;
            var at = o + d * t;
            if (!p.Contains(new Vector2(at.X, at.Z))) continue;
            var world = Vector3.Transform(at, toRoom);
            float dist = Vector3.Distance(ray.Origin, world);
            Insert(hits, new ARRaycastHit(world, Room.Rotation, dist, p.Name));
        }
        return hits.Count > 0;
    }

    private static void Insert(List<ARRaycastHit> hits, ARRaycastHit hit)
    {
        int i = 0;
        while (i < hits.Count && hits[i].distance <= hit.distance) i++;
        hits.Insert(i, hit);
    }

    private readonly Visuals visuals;
}
