namespace Vortana.Platform;

/// <summary>Something the engine advances once per frame after the routines (tweens, particles, audio).</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }
    void Tick(float deltaTime, float unscaledDeltaTime);
}
