namespace Vortana.Sharing;

/// <summary>The scene the round's picture is taken of: the banner to slide over it and the capture itself.</summary>
internal interface IShotStage
{
    void ShowShotBanner();
    /// <summary>Poses the banner at <paramref name="t"/> seconds into its quarter-second slide.</summary>
    void PoseBanner(float t);
    /// <summary>Captures the finished frame.</summary>
    void TakePicture();
    /// <summary>The reused half-second wait the picture is held for.</summary>
    WaitSeconds HalfSecond { get; }
}
