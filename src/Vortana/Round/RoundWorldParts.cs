using Vortana.Common;

namespace Vortana.Round;

/// <summary>What the round drives in the game scene's world: the tower's base, the pools, the effects of each
/// outcome, the cameras and the backdrop's stream.</summary>
public sealed record RoundWorldParts
{
    /// <summary>The tilted root the game camera hangs on, which climbs with the tower.</summary>
    public required Transform CameraRoot { get; init; }
    /// <summary>The base piece.</summary>
    public required CylinderController FirstCylinder { get; init; }
    public required ObjectPool CylinderPool { get; init; }
    public required ObjectPool HammerEffectPool { get; init; }
    public required ObjectPool PlusOnePool { get; init; }
    public required ObjectPool PlusThreePool { get; init; }
    public required ObjectPool PlusLifePool { get; init; }
    /// <summary>The backdrop's celebration of a new best.</summary>
    public required SceneObject HighScoreFX { get; init; }
    public required ParticleEffect Perfect { get; init; }
    public required ParticleEffect Ok { get; init; }
    public required ParticleEffect Failed { get; init; }
    /// <summary>The burst of a hold too short to place a piece.</summary>
    public required ParticleEffect InputFaild { get; init; }
    /// <summary>The tone that rises while a piece grows.</summary>
    public required AudioSource GrowTone { get; init; }
    /// <summary>The sparkles on the growing piece.</summary>
    public required ParticleEffect Grow { get; init; }
    public required Camera MainCam { get; init; }
    public required Camera UiCam { get; init; }
    public required Camera BlurCam { get; init; }
    public required Camera ArUiCam { get; init; }
    public required Camera ArCam { get; init; }
    public required SceneZoomer Zoomer { get; init; }
    /// <summary>The backdrop's meteor stream.</summary>
    public required ParticleEffect Meteors { get; init; }
    /// <summary>Draws the tower's pieces far below its top; without it every piece stands as an object.</summary>
    public MeshStack? Trunk { get; init; }
}
