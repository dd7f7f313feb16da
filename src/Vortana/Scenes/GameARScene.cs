using System.Numerics;
using Vortana.Common;
using Vortana.Guide;
using Vortana.Hammer;
using Vortana.Menu;
using Vortana.Options;
using Vortana.Round;
using Vortana.Settings;
using Vortana.Sounds;
using Vortana.StandIns;

namespace Vortana.Scenes;

/// <summary>
/// The game scene "GameAR": the tower on its base, the pools and their templates, the cameras, the
/// backdrop with its meteor stream, the effects of each outcome, the sounds and the round's screen.
/// </summary>
public static class GameARScene
{
    public const string Name = "GameAR";

    /// <summary>Height of the camera root above the base: the top of the tower sits just below the view's centre.</summary>
    public const float CameraHeight = 3f;

    // Enough pieces for a tall tower, so play never has to make one.
    private const int PiecesPooled = 256;

    // The default colour theme: warm light from above, rose at the sides, violet underneath.
    public static readonly Color AmbientSky = Color.FromHex("#FFE1B8");
    public static readonly Color AmbientEquator = Color.FromHex("#F08FA6");
    public static readonly Color AmbientGround = Color.FromHex("#5E4A96");
    public static readonly Color Background = Color.FromHex("#1F1A3A");
    /// <summary>A piece's own colour, which the light of the skin tints.</summary>
    public static readonly Color PieceColor = Color.FromHex("#FFF7F2");

    public static void Build(GameEngine engine)
    {
        var ambient = engine.GetService<AmbientLight>() ?? new AmbientLight();
        engine.SetService(ambient);
        ambient.Sky = AmbientSky;
        ambient.Equator = AmbientEquator;
        ambient.Ground = AmbientGround;

        Vortana.Native.NativeSceneObjects.Build();

        var audio = new SceneObject("AudioManager").AddComponent<AudioManager>();
        // More than a busy round overlaps (a perfect streak's sounds over the coins' pops).
        audio.Reserve(16);
        audio.sfxMixerGroup = new AudioGroup("Sfx");
        audio.voiceMixerGroup = new AudioGroup("Voice");

        var templates = new SceneObject("Templates");
        templates.SetActive(false);

        // The game world: what AR mode carries onto a surface.
        var world = new SceneObject("World");

        // The tower.
        var baseObject = new SceneObject("Base", world.Transform);
        var first = Disc("1st", baseObject.Transform);
        var firstCylinder = first.GetComponent<CylinderController>()!;
        firstCylinder.SetWidth(GameController.firstWidth);
        var trunk = Trunk(baseObject.Transform);
        var shading = baseObject.AddComponent<TowerShading>();
        shading.pieceColor = PieceColor;
        shading.firstPiece = first.Transform;
        shading.trunk = trunk;
        var pedestal = Pedestal(world.Transform);
        ShopPreview(world.Transform, first.Transform);

        var piece = Disc("Cylinder", templates.Transform);
        piece.GetComponent<CylinderController>()!.SetWidth(0f);
        // The growth sparkles ride on the growing piece, and every piece of the pool joins the tower.
        piece.Transform.ChildCapacity = piece.Transform.ChildCount + 1;
        baseObject.Transform.ChildCapacity = PiecesPooled + 8;

        // Cameras: the game camera hangs on a tilted root that climbs with the tower.
        var cameraRoot = new SceneObject("cameraRoot");
        cameraRoot.Transform.Position = new Vector3(0f, CameraHeight, -10f);
        cameraRoot.Transform.LocalRotation = MathUtil.Euler(15f, 0f, 0f);
        var mainCam = new SceneObject("mainCam", cameraRoot.Transform).AddComponent<Camera>();
        mainCam.Orthographic = true;
        mainCam.OrthographicSize = SceneZoomer.defaultOrthogonoSize;
        mainCam.BackgroundColor = Background;
        mainCam.FarClip = 120f;
        mainCam.PostProcessing = true;
        var uiCam = MakeCamera("uiCam", 10f, clear: false, active: true);
        var blurCam = MakeCamera("blurCam", 5f, clear: true, active: false);
        // The blur camera sees what the game camera sees and draws it, blurred, into the pages' backdrop.
        blurCam.Transform.SetParent(mainCam.Transform, false);
        blurCam.CullingMask = mainCam.CullingMask;
        blurCam.FarClip = mainCam.FarClip;
        blurCam.PostProcessing = mainCam.PostProcessing;
        blurCam.TargetTexture = Texture.ScreenSized("BlurBackdrop");
        blurCam.Blur = 0.03f;
        var arUICam = MakeCamera("arUICam", 11f, clear: false, active: false);
        var arCam = MakeCamera("arCam", -1f, clear: true, active: false);
        arCam.Orthographic = false;

        // The backdrop follows the game camera (far behind the tower) and grows with its zoom.
        var backdrop = new SceneObject("Backdrop", mainCam.Transform);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, 40f);
        GameAREffects.Stars(backdrop.Transform);
        var meteors = GameAREffects.Meteors(backdrop.Transform);
        var highScoreFX = GameAREffects.HighScore(backdrop.Transform);

        var zoomer = new SceneObject("SceneZoomer").AddComponent<SceneZoomer>();
        zoomer._camera = mainCam;
        zoomer.receiver = new[] { backdrop.Transform };

        var effects = new SceneObject("Effects", world.Transform);
        var perfect = GameAREffects.Perfect();
        var ok = GameAREffects.Ok();
        var failed = GameAREffects.Failed();
        var inputFaild = GameAREffects.InputFaild();
        var grow = GameAREffects.Grow(baseObject.Transform);
        foreach (var e in new[] { perfect, ok, failed, inputFaild }) e.Transform.SetParent(effects.Transform, false);

        var toneObject = new SceneObject("GrowTone");
        var tone = toneObject.AddComponent<AudioSource>();
        tone.PlayOnAwake = false;
        tone.Loop = true;
        tone.Clip = GameSounds.Grow;
        tone.OutputGroup = audio.sfxMixerGroup;

        var hud = GameARHud.Build(engine, templates.Transform, mainCam);
        var screens = GameARScreens.Build(engine, mainCam, blurCam);
        GuideScene.Build(engine, screens.HoldHint.Transform.Parent!, baseObject.Transform, screens.HoldHint);
        // A scene built without the composition root (tools, tests) gets the settings a run would have.
        SettingsInstall.Install(engine, Services.DataFile(engine, null, SettingsFile.FileName));
        PausePageBuilder.Build(engine);
        SettingsPageBuilder.Build(engine);

        var controllerObject = new SceneObject("GameController");
        var game = controllerObject.AddComponent<GameController>();
        var cylinderPool = Pool("CylinderPool", piece, PiecesPooled);
        game.cylinders.Capacity = PiecesPooled;
        var hammerEffect = GameARHammer.Build(templates.Transform);
        var round = new RoundWorldParts
        {
            CylinderPool = cylinderPool,
            HammerEffectPool = Pool("HammerEffectPool", hammerEffect, 2),
            PlusOnePool = Pool("PlusOnePool", hud.PlusOne, 6),
            PlusThreePool = Pool("PlusThreePool", hud.PlusThree, 4),
            PlusLifePool = Pool("PlusLifePool", hud.PlusLife, 4),
            CameraRoot = cameraRoot.Transform, FirstCylinder = firstCylinder,
            HighScoreFX = highScoreFX, Perfect = perfect, Ok = ok, Failed = failed, InputFaild = inputFaild,
            GrowTone = tone, Grow = grow,
            MainCam = mainCam, UiCam = uiCam, BlurCam = blurCam, ArUiCam = arUICam, ArCam = arCam,
            Zoomer = zoomer, Meteors = meteors, Trunk = trunk,
        };
        game.Wire(round);
        game.Wire(screens);
        game.WireSounds();
        game.growAllPreviousCylinderEase = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        var ar = GameARArMode.Build(engine, new GameARArMode.Parts
        {
            World = world.Transform, MainCam = mainCam, UiCam = uiCam, ArCam = arCam,
            Glow = pedestal, Flow = meteors.SceneObject, Universe = backdrop,
            WorldPools = [round.CylinderPool, round.HammerEffectPool, round.PlusOnePool, round.PlusThreePool, round.PlusLifePool],
        });
        _ = ar;
        // The effects shrink with the world in AR; the debris is sized by the round itself.
        game.failedRockARScale = 1f;
        GameARArMode.ScaleWithWorld(world.Transform, failed, perfect, ok, inputFaild, grow, hammerEffect.GetComponent<ParticleEffect>()!);

        engine.Snapshot.Add(new RoundSnapshotSection());
        engine.Snapshot.Add(new OffersSnapshotSection());
        engine.Snapshot.Add(new ScreenshotSnapshotSection());
        engine.Snapshot.Add(new FeedbackSnapshotSection());
        engine.Snapshot.Add(new HudSnapshotSection());
        Vortana.History.HistoryScene.Build(engine);
        HistoryScreens.Build(engine);
        engine.SetService<IBenchBot>(new RoundBenchBot());
    }

    /// <summary>A tower piece: a disc softly lit by the ambient gradient.</summary>
    private static SceneObject Disc(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        PieceSurface(o);
        o.AddComponent<CylinderController>();
        return o;
    }

    // How a piece is drawn: the disc's mesh, colour and glow.
    private static MeshRenderer PieceSurface(SceneObject o)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        r.Color = PieceColor;
        r.Emission = 0.08f;
        return r;
    }

    /// <summary>Where a tall tower's pieces far below its top are drawn from, with the pieces' own surface.</summary>
    private static MeshStack Trunk(Transform baseObject)
    {
        var o = new SceneObject("Trunk", baseObject);
        var surface = PieceSurface(o);
        surface.Enabled = false;
        var stack = o.AddComponent<MeshStack>();
        stack.Surface = surface;
        return stack;
    }

    /// <summary>The shop's short tower on the base piece; off until the shop shows it.</summary>
    private static void ShopPreview(Transform world, Transform basePiece)
    {
        var node = new SceneObject("ShopPreview", world);
        var preview = node.AddComponent<ShopPreviewTower>();
        preview.basePiece = basePiece;
        preview.pieceColor = PieceColor;
        preview.discs = new MeshRenderer[2];
        for (int i = 0; i < preview.discs.Length; i++)
        {
            var o = new SceneObject("PreviewDisc" + (i + 1), node.Transform);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveMesh.Cylinder;
            r.Color = PieceColor;
            r.Emission = 0.08f;
            o.SetActive(false);
            preview.discs[i] = r;
        }
    }

    /// <summary>The column the base piece stands on: narrower and dusk-coloured, so the tower reads above it,
    /// with a thin glowing ring under the base piece. Part of the normal backdrop: AR mode hides it.</summary>
    private static SceneObject Pedestal(Transform world)
    {
        var o = new SceneObject("Pedestal", world);
        o.Transform.Position = new Vector3(0f, -4.1f, 0f);
        o.Transform.LocalScale = new Vector3(0.86f, 4f, 0.86f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        r.Color = Color.FromHex("#5A4C8C");
        var rim = new SceneObject("PedestalRim", world);
        rim.Transform.Position = new Vector3(0f, -0.11f, 0f);
        rim.Transform.LocalScale = new Vector3(1.05f, 0.012f, 1.05f);
        var rr = rim.AddComponent<MeshRenderer>();
        rr.Mesh = PrimitiveMesh.Cylinder;
        rr.Color = Color.FromHex("#FFE2A8");
        rr.Emission = 0.9f;
        rim.Transform.SetParent(o.Transform, true);
        return o;
    }

    private static ObjectPool Pool(string name, SceneObject template, int size)
    {
        var pool = new SceneObject(name).AddComponent<ObjectPool>();
        pool.prefab = template;
        pool.initailSize = size;
        return pool;
    }

    private static Camera MakeCamera(string name, float depth, bool clear, bool active)
    {
        var o = new SceneObject(name);
        var cam = o.AddComponent<Camera>();
        cam.Depth = depth;
        cam.ClearColor = clear;
        cam.BackgroundColor = Background;
        cam.CullingMask = 0;
        o.SetActive(active);
        return cam;
    }
}
