using System.Numerics;
using Vortana.AR;
using Vortana.Common;
using Vortana.Menu;
using Vortana.StandIns;

namespace Vortana.Scenes;

/// <summary>
/// AR mode in the game scene: the AR rig (the simulated device's room and camera), the placement target
/// with its marker, the pinch-scaled world holder "HitParent" and "HitCube", the portal, the hints, the
/// overlay and the back button, and the manager wired to the scene's cameras and backdrop.
/// </summary>
public static class GameARArMode
{
    /// <summary>The pinch scale the world starts at: a base piece of 10 cm.</summary>
    public const float StartScale = 0.1f;

    /// <summary>What the AR mode needs of the rest of the game scene.</summary>
    public sealed class Parts
    {
        public required Transform World { get; init; }
        public required Camera MainCam { get; init; }
        public required Camera UiCam { get; init; }
        public required Camera ArCam { get; init; }
        public required SceneObject Glow { get; init; }
        public required SceneObject Flow { get; init; }
        public required SceneObject Universe { get; init; }
        public required ObjectPool[] WorldPools { get; init; }
    }

    public static ARManager Build(GameEngine engine, Parts parts)
    {
        // A scene built without a host (tools, tests) gets the simulated phone a run would have.
        var device = (engine.GetService<IArFramework>() ?? SimulatedArDevice.Install(engine, ArAvailability.Ready)) as SimulatedArDevice;
        var rig = new SceneObject("ARRig");
        var arCam = parts.ArCam;
        arCam.CullingMask = -1;
        arCam.ClearColor = true;
        arCam.Depth = -1f;
        arCam.SceneObject.SetActive(true);
        if (device != null) device.Attach(arCam, rig.Transform);
        else arCam.Transform.SetParent(rig.Transform, false);
        var raycaster = rig.AddComponent<ARRaycastManager>();

        // The placement: the target follows the screen's centre over surfaces; the world hangs under it.
        var target = new SceneObject("PlaceTarget", rig.Transform);
        var marker = Marker(target.Transform);
        var hitParent = new SceneObject("HitParent", target.Transform);
        hitParent.Transform.LocalScale = new Vector3(StartScale);
        var hitCube = new SceneObject("HitCube", hitParent.Transform);
        // Undoes the world's placed scale and offset, so the base piece sits on the surface at the pinch scale.
        float k = 1f / ARManager.PlacedScale;
        hitCube.Transform.LocalScale = new Vector3(k);
        hitCube.Transform.LocalPosition = new Vector3(0f, -ARManager.HitCubeOffset.Y * k + 0.1f, 0f);
        var preview = Preview(hitParent.Transform, marker);
        _ = preview;
        var portal = Portal(hitParent.Transform);
        portal.SceneObject.SetActive(false);
        rig.SetActive(false);

        var sessionObject = new SceneObject("ARSession");
        var session = sessionObject.AddComponent<ARSession>();
        var pointCloud = sessionObject.AddComponent<ARPointCloudManager>();
        pointCloud.Enabled = false;

        var ui = Hints(out var block, out var findTip, out var placeTip, out var back);

        var placer = sessionObject.AddComponent<ARPlaceOnPlane>();
        placer.m_ObjectToPlace = target;
        placer.ARCamera = arCam;
        placer.MarkObject = marker;
        placer.tipFindPlane = findTip;
        placer.tipPlaceCone = placeTip;
        placer.backBtn = back.SceneObject;
        placer.m_RaycastManager = raycaster;

        var managerObject = new SceneObject("ARManager");
        var m = managerObject.AddComponent<ARManager>();
        m.palent = parts.World;
        m.HitParent = hitParent.Transform;
        m.NormalCamera = parts.MainCam;
        m.ARObject = rig;
        m.UICamera = parts.UiCam;
        m.GlowParticle = parts.Glow;
        m.FlowParticle = parts.Flow;
        m.UniVerse = parts.Universe;
        m.ARBlock = block;
        m.aRSession = session;
        m.Portal = portal;
        m.arPointCloudVisualizer = pointCloud;
        m.ARUI = ui;
        m.aRPlaceOnPlane = placer;
        m.perspectiveZoomSpeed = 0.05f;
        back.OnClick.AddListener(m.OnBackBtnClick);
        // The reset button first: AR mode shows the first of these and hides it again.
        var reset = engine.Scenes.FindAny("ARResetButton");
        var arButton = engine.Scenes.FindAny("ARButton");
        var buttons = new List<SceneObject>();
        if (reset != null) buttons.Add(reset);
        if (arButton != null) buttons.Add(arButton);
        m.ButtonOpenInARDevice = buttons.ToArray();
        // Until the support check has answered, the AR controls stay hidden.
        foreach (var b in buttons) b.SetActive(false);

        // The interface canvases are the interface camera's: hidden while a surface is sought.
        foreach (var name in new[] { GameARScreens.CanvasName, "HUD" })
            if (engine.Scenes.FindAny(name) is { } canvas) canvas.AddComponent<UiCameraGate>().uiCamera = parts.UiCam;

        // The round's pools lend their copies inside the world, so labels and pieces take the AR scale.
        var keeper = parts.World.SceneObject.AddComponent<PoolsInWorld>();
        keeper.pools = parts.WorldPools;

        return m;
    }

    /// <summary>Makes the effects (and their children) take the world's scale, except the failure's debris (the
    /// first effect among the failure effect's children), whose size the round sets in AR mode.</summary>
    public static void ScaleWithWorld(Transform world, ParticleEffect failed, params ParticleEffect[] others)
    {
        ParticleEffect? debris = null;
        foreach (var child in failed.Transform.Children)
            if ((debris = child.SceneObject.GetComponent<ParticleEffect>()) != null) break;
        var all = new List<ParticleEffect>();
        foreach (var e in others.Append(failed))
        {
            all.Clear();
            e.SceneObject.GetComponentsInChildren(all, includeInactive: true);
            foreach (var p in all)
                if (p != debris) p.ScaleReference = world;
        }
    }

    /// <summary>The placement marker: a white ring with a mint centre on the surface, and the "MarkPlane"
    /// collider a tap must hit.</summary>
    private static SceneObject Marker(Transform parent)
    {
        var marker = new SceneObject("Marker", parent);
        Disc(marker.Transform, "Ring", 0.18f, 0.002f, new Color(1f, 1f, 1f, 0.95f), 0.001f);
        Disc(marker.Transform, "Inner", 0.145f, 0.002f, Color.FromHex("#5ED1A8").WithAlpha(0.55f), 0.0016f);
        Disc(marker.Transform, "Dot", 0.025f, 0.002f, Color.white, 0.0022f);
        var plane = new SceneObject("MarkPlane", marker.Transform);
        plane.Layer = Physics.NameToLayer("CameraHit");
        plane.Transform.LocalScale = new Vector3(0.22f, 0.03f, 0.22f);
        plane.AddComponent<BoxCollider>();
        marker.SetActive(false);
        return marker;
    }

    private static MeshRenderer Disc(Transform parent, string name, float width, float height, Color color, float y)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, y, 0f);
        o.Transform.LocalScale = new Vector3(width, height * 0.5f, width);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        r.Color = color;
        r.Unlit = true;
        return r;
    }

    /// <summary>A see-through base piece at the chosen scale, shown with the marker.</summary>
    private static SceneObject Preview(Transform hitParent, SceneObject marker)
    {
        var o = new SceneObject("SizePreview", hitParent);
        o.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        o.Transform.LocalScale = new Vector3(1f, 0.1f, 1f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        r.Color = new Color(1f, 0.97f, 0.95f, 0.35f);
        o.AddComponent<MarkerPreview>().marker = marker;
        return o;
    }

    /// <summary>The portal: a glowing violet ring with a golden rim on the surface and sparks swirling up.</summary>
    private static Transform Portal(Transform hitParent)
    {
        var portal = new SceneObject("Portal", hitParent);
        var ring = new SceneObject("Ring", portal.Transform);
        var glow = Disc(ring.Transform, "Glow", 1.9f, 0.01f, Color.FromHex("#8E6CFF").WithAlpha(0.85f), 0.006f);
        glow.Emission = 1f;
        var rim = Disc(ring.Transform, "Rim", 2.1f, 0.008f, Color.FromHex("#FFD166"), 0.002f);
        rim.Emission = 1f;
        var shade = Disc(portal.Transform, "Shade", 1.5f, 0.004f, new Color(0.2f, 0.13f, 0.08f, 0.28f), 0.001f);
        _ = shade;
        var sparksObject = new SceneObject("Sparks", portal.Transform);
        var sparks = sparksObject.AddComponent<ParticleEffect>();
        sparks.Loop = true;
        sparks.Duration = 1f;
        sparks.PlayOnAwake = false;
        sparks.Main.SimulationSpace = ParticleSimulationSpace.Local;
        sparks.Main.StartLifetime = MinMaxFloat.Between(0.6f, 1.2f);
        sparks.Main.StartSpeed = MinMaxFloat.Between(0.6f, 1.5f);
        sparks.Main.StartSize = MinMaxFloat.Between(0.06f, 0.14f);
        sparks.Main.StartColor = MinMaxColor.Between(Color.FromHex("#FFE3A1"), Color.FromHex("#C9B6FF"));
        sparks.Main.MaxParticles = 120;
        sparks.Shape.Kind = ParticleShapeKind.Circle;
        sparks.Shape.Radius = 0.9f;
        sparks.Shape.RadiusThickness = 0f;
        sparks.Emission.RateOverTime = 60f;
        sparks.SizeOverLifetime.Start = 1f;
        sparks.SizeOverLifetime.End = 0f;
        sparks.Additive = true;
        // Emitted upwards out of the ring.
        sparksObject.Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        var effect = portal.AddComponent<PortalEffect>();
        effect.ring = ring.Transform;
        effect.glow = glow;
        effect.sparks = sparks;
        return portal.Transform;
    }

    /// <summary>The placement's screen: a viewfinder frame over the camera view (the overlay that blocks the
    /// menu), the two hints, how to look around on the desktop, and the back button.</summary>
    private static SceneObject Hints(out SceneObject block, out SceneObject findTip, out SceneObject placeTip, out Button back)
    {
        var canvas = Ui.Canvas("ARCanvas", sortOrder: 40);
        var root = canvas.Transform;

        var blockImage = Ui.Image(root, "ARBlock", null, Color.clear);
        blockImage.Fill();
        block = blockImage.SceneObject;
        const float corner = 120f, thick = 10f, inset = 70f;
        var white = new Color(1f, 1f, 1f, 0.85f);
        foreach (var (ax, ay) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            float sx = ax == 0f ? 1f : -1f, sy = ay == 0f ? 1f : -1f;
            var h = Ui.Image(block.Transform, "Corner", Icons.RoundedRect(5), white);
            h.Place(new Vector2(ax, ay), new Vector2(sx * (inset + corner * 0.5f), sy * (inset + 200f)), new Vector2(corner, thick));
            h.RaycastTarget = false;
            var v = Ui.Image(block.Transform, "Corner", Icons.RoundedRect(5), white);
            v.Place(new Vector2(ax, ay), new Vector2(sx * inset, sy * (inset + 200f + corner * 0.5f - thick * 0.5f)), new Vector2(thick, corner));
            v.RaycastTarget = false;
        }
        block.SetActive(false);

        var ui = Ui.Node(root, "ARUI");
        ui.GetComponent<RectTransform>()!.Stretch();
        findTip = Tip(ui.Transform, "TipFindPlane", "FindPlaneTip", Icons.Cube);
        placeTip = Tip(ui.Transform, "TipPlaceCone", "PlaceConeTip", Icons.Check);
        var controlsCard = Ui.Image(ui.Transform, "ARControls", Icons.RoundedRect(30), ScreenStyle.Dim);
        controlsCard.Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(960, 120));
        controlsCard.RaycastTarget = false;
        var controls = ScreenStyle.Term(controlsCard.Transform, "ARControlsTip", "ARControlsTip", 34, ScreenStyle.Cream);
        controls.Fill(16);
        var prompts = controls.SceneObject.AddComponent<DeviceTerms>();
        prompts.Pointer = "ARControlsTip";
        prompts.Keyboard = "ARControlsTipKeyboard";
        prompts.Gamepad = "ARControlsTipPad";
        controls.RaycastTarget = false;
        back = ScreenStyle.RoundButton(ui.Transform, "ARBackButton", Icons.Back, static () => { }, 130);
        back.Place(new Vector2(0f, 1f), new Vector2(110, -110), new Vector2(130, 130));
        ui.SetActive(false);
        return ui;
    }

    /// <summary>The hint cards' height, their icon's place and size and where their text starts.</summary>
    public const float TipWidth = 780, TipHeight = 170, TipIconLeft = 32, TipIconSize = 72, TipTextLeft = TipIconLeft + TipIconSize + 22;

    private static SceneObject Tip(Transform parent, string name, string term, Sprite icon)
    {
        var card = Ui.Image(parent, name, Icons.RoundedRect(44), ScreenStyle.Panel);
        // Right of the back button, which shares the top row.
        card.Place(new Vector2(0.5f, 1f), new Vector2(126, -110), new Vector2(TipWidth, TipHeight));
        card.RaycastTarget = false;
        var img = Ui.Image(card.Transform, "Icon", icon, ScreenStyle.Gold);
        img.Place(new Vector2(0f, 0.5f), new Vector2(TipIconLeft, 0), new Vector2(TipIconSize, TipIconSize));
        img.RaycastTarget = false;
        // The text has the card's width right of the icon, room for two lines in every language.
        var label = ScreenStyle.Term(card.Transform, "Text", term, 35, ScreenStyle.Cream, bold: true);
        label.Alignment = TextAlign.Left;
        label.Place(new Vector2(0f, 0.5f), new Vector2(TipTextLeft, 0), new Vector2(TipWidth - TipTextLeft - 22, TipHeight - 24));
        label.RaycastTarget = false;
        card.SceneObject.AddComponent<BreatheMotion>();
        return card.SceneObject;
    }
}
