namespace Vortana.Engine.Particles;

/// <summary>What <see cref="ParticleEffect"/> applies to itself and the effects below it.</summary>
internal enum ParticleOp { Play, Stop, StopAndClear, Clear }
