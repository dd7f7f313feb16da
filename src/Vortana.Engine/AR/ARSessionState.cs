namespace Vortana.Engine.AR;

/// <summary>The AR framework's global session state, in the framework's order.</summary>
public enum ARSessionState
{
    None = 0,
    Unsupported = 1,
    CheckingAvailability = 2,
    NeedsInstall = 3,
    Installing = 4,
    Ready = 5,
    SessionInitializing = 6,
    SessionTracking = 7,
}
