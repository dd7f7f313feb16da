namespace Vortana.Splash;

/// <summary>Where the splash stood when its scene ended, for the snapshot.</summary>
public sealed record SplashResult(float currentPercent, float newPercent, bool allowSceneActivation);
