namespace Vortana.Engine.Particles;

/// <summary>Where particles are born. Shapes are in the effect's local space with local +Y as their axis:
/// a cone opens along +Y, a hemisphere is the upper half, a circle lies flat in the XZ plane, an edge
/// runs along X.</summary>
public enum ParticleShapeKind { Sphere, Hemisphere, Cone, Circle, Box, Edge }
