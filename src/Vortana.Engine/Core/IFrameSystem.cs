namespace Vortana.Engine.Core;

/// <summary>Something the engine advances once per frame. Systems with a negative <see cref="Order"/> run at the
/// start of the frame, before any component (input dispatch); the others after the routines and
/// late updates (tweens, particles, audio), lower first.</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }
    void Tick(float deltaTime, float unscaledDeltaTime);
}
