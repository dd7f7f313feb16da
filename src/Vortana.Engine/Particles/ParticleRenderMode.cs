namespace Vortana.Engine.Particles;

/// <summary>Billboard: camera-facing quads. Mesh: a primitive mesh per particle, turning about its own axis.</summary>
public enum ParticleRenderMode { Billboard, Mesh }
