using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>Keeps a group alpha where the scene has no canvas group.</summary>
public sealed class AlphaGroup : Component, IAlphaGroup
{
    public float alpha { get; set; } = 1f;
}
