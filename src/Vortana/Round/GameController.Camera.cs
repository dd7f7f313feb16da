using System.Numerics;
using Vortana.Records;

namespace Vortana.Round;

public sealed partial class GameController
{
    /// <summary>The follow: each 1/60 s of game time the camera root closes 20 % of the gap to the tower's
    /// height, whatever the frame rate.</summary>
    public void MoveCamera()
    {
        var root = cameraRoot!;
        var p = root.Position;
        var target = new Vector3(p.X, totalHeight + CameraInitY, p.Z);
        float scale = Time.timeScale;
        if (scale <= 0f) return;
        float f = MathF.Pow(lerpParam, Time.deltaTime * 60f / scale);
        root.Position = p + (target - p) * (1f - f);
    }

    /// <summary>Prepares the view for a round: camera back on its root with a random roll, the tower
    /// cleared down to the base piece, the hint and the best score shown.</summary>
    public void ViewInit()
    {
        sceneZoomer!.Init();
        // Off the phone's shape the view opens at the size that fits the round (the phone's stays 1.25).
        if (!Ar.isARMode) sceneZoomer.SetSize(FittedSize(mainCam!.Aspect));
        var cam = mainCam!.Transform;
        cam.LocalPosition = Vector3.Zero;
        totalHeight = 0f;
        stackedHeight = 0f;
        // The roll is drawn on every shape; it leans the view on the phone's shape only (see FrameView).
        viewRoll = GameRandom.Range(-15, 15);
        cam.LocalEulerAngles = new Vector3(0f, 0f, IsPhoneShape(mainCam.Aspect) ? viewRoll : 0f);
        framing = true;
        strikeFrameLeft = 0f;
        spawnInitHeight = Transform.Position.Y;
        SetTopScoreText(GameDataManager.TopScore);
        lifeBarView!.SetLifes(life, false);
        inputText?.SetActive(true);
        trunk?.Clear();
        var children = baseObject!.Children;
        // From the top down: giving a piece back takes it off the end of the base's children.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i >= children.Count) continue;
            var o = children[i].SceneObject;
            if (o.Name == "1st" || o.GetComponent<CylinderController>() == null) continue;
            cylinderPool!.Recovery(o);
        }
    }

    /// <summary>The meteors come from one of two opposite 120-degree sectors.</summary>
    public void RandomMeteorRotation()
    {
        var m = meteorParticles!;
        m.Stop();
        m.SceneObject.SetActive(false);
        int angle = GameRandom.value > 0.5f ? GameRandom.Range(-60, 60) : GameRandom.Range(120, 240);
        m.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        m.SceneObject.SetActive(true);
        m.Play();
    }

    /// <summary>The game and screen cameras always use the full screen height.</summary>
    public void AdjustCameraBannerSize()
    {
        FullHeight(mainCam);
        FullHeight(uiCam);
        FullHeight(blurCam);
        FullHeight(arUICam);
    }

    private static void FullHeight(Camera? cam)
    {
        if (cam == null) return;
        var r = cam.Rect;
        cam.Rect = new RectF(r.X, 0f, r.Width, 1f);
    }
}
