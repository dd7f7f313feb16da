using System.Numerics;

namespace Vortana.StandIns;

/// <summary>A solid box of the simulated room (room space, metres, floor at y 0). A box with a
/// <see cref="PlaneName"/> offers its top as a surface to detect, inset by <see cref="PlaneInset"/>; a box that is
/// not <see cref="Solid"/> is only seen, never hit.</summary>
internal readonly record struct RoomBox(string Name, Vector3 Min, Vector3 Max, Color Color, string? PlaneName = null,
    float PlaneInset = 0.03f, PrimitiveMesh Mesh = PrimitiveMesh.Cube, float Emission = 0f, bool Solid = true, bool Unlit = false)
{
    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
}
