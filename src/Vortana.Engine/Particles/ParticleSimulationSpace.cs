namespace Vortana.Engine.Particles;

/// <summary>Local: particles move with the effect's node. World: once emitted they stay where they are.</summary>
public enum ParticleSimulationSpace { Local, World }
