using System.Numerics;

namespace Vortana.Engine.AR;

/// <summary>
/// The AR framework as the game needs it: a global session state with an availability check and an install
/// request that finish later, a session and a point-cloud display that are switched on and off, and ray casts
/// from a screen point against the surfaces it has detected.
/// </summary>
public interface IArFramework
{
    ARSessionState State { get; }
    /// <summary>An availability check or an install request is under way.</summary>
    bool IsBusy { get; }
    /// <summary>Starts checking whether the device can run AR (from <see cref="ARSessionState.None"/>).</summary>
    void CheckAvailability();
    /// <summary>Asks for the AR services to be installed (from <see cref="ARSessionState.NeedsInstall"/>).</summary>
    void Install();
    /// <summary>The player has not answered the install's question yet.</summary>
    bool IsAskingToInstall { get; }
    bool SessionEnabled { get; set; }
    bool PointCloudEnabled { get; set; }
    /// <summary>The camera the framework moves with the device.</summary>
    Camera? Camera { get; }
    /// <summary>Hits of a ray from <paramref name="screenPoint"/> (pixels, origin bottom left) against
    /// detected surfaces, nearest first, into <paramref name="hits"/> (cleared first).</summary>
    bool Raycast(Vector2 screenPoint, List<ARRaycastHit> hits, TrackableType types);
}
