using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>A particle effect with live particles found this frame, and where its simulation space sits.</summary>
internal struct ParticleItem
{
    public ParticleEffect Effect;
    public Matrix4x4 SimulationToWorld;
}
