using System.Collections;
using System.Numerics;
using Vortana.Native;
using Vortana.Round;

namespace Vortana.AR;

/// <summary>
/// AR mode: checks at start whether the device runs AR (missing services are offered when AR is asked
/// for), switches the scene between its normal and its AR set-up, lets a pinch scale the AR world while a
/// surface is sought, and when the marker is tapped fixes the scale and grows the world out of the portal
/// on the surface.
/// </summary>
public sealed class ARManager : Component, IArEntry, IArState
{
    /// <summary>The local position and scale <see cref="palent"/> takes under "HitCube" while a surface is sought.</summary>
    public static readonly Vector3 HitCubeOffset = new(0f, -4.6f, 0f);
    /// <summary>The scale the world grows to on the surface.</summary>
    public const float PlacedScale = 0.127f;

    public static ARManager? Instance
    {
        get => GameEngine.Current?.Instances.Get<ARManager>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    public bool isARMode;
    /// <summary>The placement animation has finished; a reset is allowed.</summary>
    public bool isCanReset;
    /// <summary>Scale of the AR world, taken when the placement is confirmed; 0 until the first one, kept after AR ends.</summary>
    public static float ARScaleFix { get => ArShared.Current.ARScaleFix; set => ArShared.Current.ARScaleFix = value; }
    /// <summary>Root of the game world that moves into AR.</summary>
    public Transform? palent;
    /// <summary>Its uniform local scale is the AR world's (the pinch).</summary>
    public Transform? HitParent;
    public Camera? NormalCamera;
    /// <summary>The AR camera rig.</summary>
    public SceneObject? ARObject;
    public Camera? UICamera;
    public SceneObject? GlowParticle, FlowParticle, UniVerse;
    /// <summary>Shown while a surface is sought.</summary>
    public SceneObject? ARBlock;
    public Vector3 oriPos, oriScale;
    public Transform? oriParent;
    public ARSession? aRSession;
    public Transform? Portal;
    public ARPointCloudManager? arPointCloudVisualizer;
    public static bool isSupportAR { get => ArShared.Current.isSupportAR; set => ArShared.Current.isSupportAR = value; }
    public static bool isARCoreInstallRequire { get => ArShared.Current.isARCoreInstallRequire; set => ArShared.Current.isARCoreInstallRequire = value; }
    /// <summary>The placement hints.</summary>
    public SceneObject? ARUI;
    public ARPlaceOnPlane? aRPlaceOnPlane;
    /// <summary>Pinch zoom rate: scale per pixel of finger travel is this over 60, at any frame rate.</summary>
    public float perspectiveZoomSpeed = 0.05f;
    /// <summary>Finger travel a fully pulled trigger stands for, in pixels a second (the right trigger spreads,
    /// the left one pinches in).</summary>
    public float triggerPinchPixelsPerSecond = 600f;
    // The zoom once reckoned per frame of a 60 fps phone; the distance alone decides it now.
    private const float ZoomFrame = 1f / 60f;
    /// <summary>Seconds since the last pinch; taps are ignored until it passes 0.6.</summary>
    public float triggerTime;
    /// <summary>Controls shown only on a device that runs AR; the one named with "Reset" shows in AR mode only.</summary>
    public SceneObject[] ButtonOpenInARDevice = Array.Empty<SceneObject>();

    private Routine? canFindLater;
    private WaitSeconds? oneSecond;
    private VKDialogCallback? alertCallback;

    bool IArEntry.isARMode => isARMode;
    bool IArEntry.isSupportAR => isSupportAR;
    bool IArEntry.isCanReset => isCanReset;
    // The menu shows the install's progress only once the player has accepted it, not over the question.
    bool IArEntry.isInstalling => IsDownloading;
    bool IArState.isARMode => isARMode;
    float IArState.ARScaleFix => ARScaleFix;

    protected override void Awake()
    {
        Instance = this;
        // The menu and the round reach AR mode through these seams; one a run installed itself comes first.
        if (GameEngine.GetService<IArEntry>() == null) GameEngine.SetService<IArEntry>(this);
        if (GameEngine.GetService<IArState>() == null) GameEngine.SetService<IArState>(this);
        if (aRSession != null)
        {
            aRSession.Enabled = true;
            aRSession.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        GameEngine.RemoveService<IArEntry>(this);
        GameEngine.RemoveService<IArState>(this);
        GameEngine.Instances.Clear(this);
    }

    protected override void Start()
    {
        StartRoutine(ARSupportCheck());
        if (palent != null)
        {
            oriScale = palent.LocalScale;
            oriPos = palent.LocalPosition;
            oriParent = palent.Parent;
        }
    }

    private IEnumerator ARSupportCheck()
    {
        if (ARSession.state is ARSessionState.None or ARSessionState.CheckingAvailability)
            yield return ARSession.CheckAvailability();
        // Missing services are not offered here, over the opening, before the player has shown any wish for
        // AR: the AR button asks when it is tapped.
        switch (ARSession.state)
        {
            case ARSessionState.Unsupported:
                isSupportAR = false;
                break;
            case ARSessionState.NeedsInstall:
                isSupportAR = true;
                isARCoreInstallRequire = true;
                break;
            case ARSessionState.Ready:
                isSupportAR = true;
                break;
        }
        Log.Info(ARSession.state.ToString());
        CheckIsSupportARandActiveButton(isSupportAR);
    }

    private IEnumerator Install()
    {
        if (ARSession.state == ARSessionState.NeedsInstall) yield return ARSession.Install();
        if (ARSession.state == ARSessionState.Ready) isARCoreInstallRequire = false;
    }

    /// <summary>True from the AR button's install request until the install has finished or was refused.</summary>
    public bool isInstalling { get; private set; }

    /// <summary>True while the services download and install (after the player accepted).</summary>
    public bool IsDownloading => isInstalling && ARSession.state == ARSessionState.Installing && !ARSession.isAskingToInstall;

    private void AskInstall()
    {
        if (isInstalling) return;
        isInstalling = true;
        StartRoutine(InstallThenEnter());
    }

    // The AR button asked while the services were missing: once they are in, AR mode starts as a tap on AR
    // would have started it, so the mode flag is never on while the normal view shows.
    private IEnumerator InstallThenEnter()
    {
        yield return Install();
        isInstalling = false;
        if (isARCoreInstallRequire)
        {
            Log.Info("AR services not installed");
            yield break;
        }
        if (!isARMode) SwitchAR();
    }

    /// <summary>Into AR mode when it is off (with the safety alert), out of it when it is on.</summary>
    public void SwitchAR()
    {
        if (!isARMode && isARCoreInstallRequire)
        {
            AskInstall();
            return;
        }
        isARMode = !isARMode;
        if (!isARMode)
        {
            AROff();
            return;
        }
        alertCallback ??= new VKDialogCallback(static () => { }, static () => { });
        VK_APIController.ShowAlertDialog(Localization.Get("ARAlertTitle"), Localization.Get("ARAlert"), Localization.Get("OK"), alertCallback);
        AROn();
    }

    /// <summary>Enters AR (or starts the placement again): the world waits, hidden, on the marker.</summary>
    public void AROn()
    {
        if (isARCoreInstallRequire)
        {
            isARMode = false;
            AskInstall();
            return;
        }
        if (aRSession != null) aRSession.Enabled = true;
        if (ButtonOpenInARDevice.Length > 0) ButtonOpenInARDevice[0].SetActive(true);
        ARUI?.SetActive(true);
        ARPlaceOnPlane.found = false;

        if (NormalCamera != null) NormalCamera.Enabled = false;
        ARObject?.SetActive(true);
        UICamera?.SceneObject.SetActive(false);
        GlowParticle?.SetActive(false);
        FlowParticle?.SetActive(false);
        UniVerse?.SetActive(false);
        ARBlock?.SetActive(true);

        var hitCube = GameEngine.Scenes.FindAny("HitCube");
        if (palent != null && hitCube != null)
        {
            Tweens.Kill(palent);
            palent.SetParent(hitCube.Transform, false);
            palent.LocalPosition = HitCubeOffset;
            palent.LocalScale = Vector3.Zero;
        }

        if (arPointCloudVisualizer != null) arPointCloudVisualizer.Enabled = true;
        Portal?.SceneObject.SetActive(false);
        isCanReset = false;
        StopRoutine(canFindLater);
        canFindLater = StartRoutine(CanFindLater());
    }

    private IEnumerator CanFindLater()
    {
        yield return oneSecond ??= new WaitSeconds(1f);
        canFindLater = null;
        SetCanFind();
    }

    public void SetCanFind() => ARPlaceOnPlane.canFind = true;

    /// <summary>Confirms the placement when the marker shows.</summary>
    public void OnARCheckBtnClick()
    {
        var marker = aRPlaceOnPlane?.MarkObject;
        if (marker == null || !marker.ActiveSelf) return;
        marker.SetActive(false);
        ARPlaceOnPlane.found = true;
        ARPlaceOnPlane.canFind = false;
        Instance?.ActiveUI();
    }

    /// <summary>The placement is confirmed: the world grows on the surface at the chosen scale.</summary>
    public void ActiveUI()
    {
        SetupARStartObjectAnimation();
        ARBlock?.SetActive(false);
        UICamera?.SceneObject.SetActive(true);
        if (HitParent != null) ARScaleFix = HitParent.LocalScale.X;
        if (arPointCloudVisualizer != null) arPointCloudVisualizer.Enabled = false;
        ARUI?.SetActive(false);
    }

    public void SetupARStartObjectAnimation()
    {
        Portal?.SceneObject.SetActive(true);
        if (palent == null) return;
        var grow = palent.TweenScale(PlacedScale, 1f).SetEase(Ease.OutCubic);
        Tweens.Sequence().Append(grow).SetDelay(1f).SetTarget(palent).OnComplete(() => isCanReset = true);
    }

    /// <summary>Leaves AR: the normal cameras and backdrop come back and the world returns to its place.</summary>
    public void AROff()
    {
        StopRoutine(canFindLater);
        canFindLater = null;
        if (aRSession != null) aRSession.Enabled = false;
        if (ButtonOpenInARDevice.Length > 0) ButtonOpenInARDevice[0].SetActive(false);
        ARPlaceOnPlane.canFind = false;

        if (NormalCamera != null) NormalCamera.Enabled = true;
        ARObject?.SetActive(false);
        UICamera?.SceneObject.SetActive(true);
        GlowParticle?.SetActive(true);
        FlowParticle?.SetActive(true);
        UniVerse?.SetActive(true);

        if (palent != null)
        {
            Tweens.Kill(palent);
            palent.SetParent(oriParent, true);
            palent.LocalPosition = oriPos;
            palent.LocalScale = oriScale;
        }
        ARUI?.SetActive(false);
        ARBlock?.SetActive(false);
    }

    /// <summary>The back button of the placement: leaves AR mode.</summary>
    public void OnBackBtnClick()
    {
        var m = Instance;
        if (m == null || !m.isARMode) return;
        m.SwitchAR();
        Log.Info("ESC AR");
    }

    public static Vector3 ClameVector3(float value, float max, float min)
    {
        float v = Math.Clamp(value, min, max);
        return new Vector3(v, v, v);
    }

    public void CheckIsSupportARandActiveButton(bool support)
    {
        foreach (var b in ButtonOpenInARDevice) b.SetActive(support);
        foreach (var b in ButtonOpenInARDevice)
            if (b.Name.Contains("Reset", StringComparison.Ordinal)) b.SetActive(false);
    }

    // Pinch to scale and tap to confirm, while a surface is sought.
    protected override void Update()
    {
        bool seeking = isARMode && ARPlaceOnPlane.canFind;
        UiFocus.Of(GameEngine).WorldTakesKeys = seeking;
        if (!seeking) return;
        var touches = TouchInput.Of(GameEngine);
        float dt = Time.deltaTime;
        var input = GameEngine.Input;
        var pad = input.Pad;
        var focus = UiFocus.Of(GameEngine);
        bool modal = focus.IsModalOpen;
        float pull = pad.Connected ? pad.RightTrigger - pad.LeftTrigger : 0f;
        if (input.GetKey("Equal") || input.GetKey("KpAdd")) pull += 1f;
        if (input.GetKey("Minus") || input.GetKey("KpSubtract")) pull -= 1f;
        // Enter, Space or A places the tower on the marker at the screen's centre, unless it tapped a control.
        bool place = input.GetKeyDown("Enter") || input.GetKeyDown("KpEnter") || input.GetKeyDown("Space") || pad.GetButtonDown(PadButton.A);
        if (place && !modal && focus.ActivatedFrame != Time.frameCount && triggerTime > 0.6f)
        {
            var screen = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.5f);
            if (MarkerAt(screen)) { OnARCheckBtnClick(); return; }
        }
        if (pull != 0f && !modal && touches.touchCount == 0)
        {
            if (HitParent != null)
            {
                float s = HitParent.LocalScale.X + pull * triggerPinchPixelsPerSecond * dt * perspectiveZoomSpeed * ZoomFrame;
                HitParent.LocalScale = ClameVector3(s, 0.3f, 0.02f);
            }
            triggerTime = 0f;
        }
        else if (touches.touchCount == 2)
        {
            var a = touches.GetTouch(0);
            var b = touches.GetTouch(1);
            float prev = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
            float now = Vector2.Distance(a.position, b.position);
            if (HitParent != null)
            {
                float s = HitParent.LocalScale.X - (prev - now) * perspectiveZoomSpeed * ZoomFrame;
                HitParent.LocalScale = ClameVector3(s, 0.3f, 0.02f);
            }
            triggerTime = 0f;
        }
        else if (touches.touchCount == 1 && triggerTime > 0.6f)
        {
            var t = touches.GetTouch(0);
            if (t.phase != TouchPhase.Ended) return;
            if (MarkerAt(t.position)) OnARCheckBtnClick();
        }
        else triggerTime += dt;
    }

    // Whether the marker's plane lies under a screen point (origin bottom left).
    private bool MarkerAt(Vector2 screenPoint)
    {
        var cam = aRPlaceOnPlane?.ARCamera;
        if (cam == null) return false;
        var ray = cam.ScreenPointToRay(screenPoint);
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.GetMask("CameraHit")) && hit.SceneObject.Name == "MarkPlane";
    }

    private static GameLog Log => GameEngine.Current!.Log;
}
