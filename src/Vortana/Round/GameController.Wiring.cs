/*
 * Copies the scene's objects, screens and sound clips into the controller's fields, which the
 * round loop, the turn and the share picture then read. The three methods set separate fields, so
 * their order among themselves is free. The world's parts must be in before Awake and Start run,
 * since these throw without the base piece or the camera root.
 */
using Vortana.Sounds;

namespace Vortana.Round;

// The one place the scene builder hands the round its parts.
public sealed partial class GameController
{
    /// <summary>Takes the world's parts.</summary>
    public void Wire(RoundWorldParts world)
    {
        cylinderPool = world.CylinderPool;
        hammerEffectPool = world.HammerEffectPool;
        plusOnePool = world.PlusOnePool;
        plusThreePool = world.PlusThreePool;
        plusLifePool = world.PlusLifePool;
        cameraRoot = world.CameraRoot;
        firstCylinder = world.FirstCylinder;
        highScoreFX = world.HighScoreFX;
        perfectVFX = world.Perfect;
        okVFX = world.Ok;
        // PlayFailedVFX looks up the debris child once and keeps it, so an effect set after the
        // first failure would still have the old debris scaled.
        failedVFX = world.Failed;
        inputFaildEffect = world.InputFaild;
        inputAudioSource = world.GrowTone;
        growParticles = world.Grow;
        mainCam = world.MainCam;
        uiCam = world.UiCam;
        blurCam = world.BlurCam;
        arUICam = world.ArUiCam;
        arCam = world.ArCam;
        sceneZoomer = world.Zoomer;
        meteorParticles = world.Meteors;
        // With a trunk, the 129th placed piece sends the lowest one into it; PieceWidth(1) then
        // reads cylinders[0].
        trunk = world.Trunk == null ? null : new TowerTrunk(world.Trunk);
    }

    /// <summary>Takes the screens' parts.</summary>
    public void Wire(RoundScreenParts screens)
    {
        ui_mainController = screens.Main;
        outcomeFeedback = screens.Feedback;
        scoreText = screens.ScoreText;
        topScoreText = screens.TopScoreText;
        lifeBarView = screens.LifeBar;
        inputText = screens.HoldHint;
        // The round's score goes aside with the best for the picture, whose banner shows the score.
        HighScoreInGame = new[] { screens.BestMarker, screens.ScoreText.SceneObject };
        // TakeScreenShot writes the round's score over this label; the score's own label is left
        // out because SetScore fills it.
        HighScoreInGameText = new[] { screens.BestLabel };
        continueCheck = screens.Continue;
        doubleMoneyCheck = screens.DoubleReward;
        HighScoreBannerForScreenShot = screens.Banner;
        HighScoreBannerForScreenShotAniClip = screens.BannerClip;
        // TakePicture switches these on again whatever their state was before.
        HideInScreenShot = new[] { screens.CoinBar };
    }

    /// <summary>Takes the round's sounds.</summary>
    public void WireSounds()
    {
        // Clips are read once, here, so GameSounds must already hold them.
        gameStartSfx = GameSounds.GameStart;
        gameOverSfx = GameSounds.GameOver;
        highScoreGameOverSfx = GameSounds.HighScoreGameOver;
        plusOneSfx = GameSounds.PlusOne;
        plusLifeSfx = GameSounds.PlusLife;
        plusThreeSfx = GameSounds.PlusThree;
        noSfx = GameSounds.No;
        growAllPreviousCylinderSFX = GameSounds.GrowAllPrevious;
        inputFaildSoundFX = GameSounds.InputFaild;
    }
}
