namespace Vortana.Engine.AdSdk;

/// <summary>How a placement ad's showing ended.</summary>
public enum PlacementShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
