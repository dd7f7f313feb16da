namespace Vortana.Engine.AR;

/// <summary>Shows the framework's feature points (and the outlines they grow into) while enabled.</summary>
public sealed class ARPointCloudManager : Component
{
    protected internal override void OnEnable() => ARSession.Framework(GameEngine).PointCloudEnabled = true;
    protected internal override void OnDisable() => ARSession.Framework(GameEngine).PointCloudEnabled = false;
}
