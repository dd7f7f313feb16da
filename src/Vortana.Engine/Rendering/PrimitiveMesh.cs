namespace Vortana.Engine.Rendering;

/// <summary>The built-in meshes. Cylinder: radius 0.5, height 2 (−1..1); cube, sphere and cone fit a unit box;
/// quad: 1 × 1 facing −Z.</summary>
public enum PrimitiveMesh { Cylinder, Cube, Sphere, Cone, Quad }
