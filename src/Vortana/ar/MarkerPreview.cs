using Vortana.Platform;

namespace Vortana.AR;

/// <summary>A ghost of the tower's base at the size the pinch has chosen, shown with the placement marker.</summary>
public sealed class MarkerPreview : Component
{
    public SceneObject? marker;
    private MeshRenderer? ghost;

    protected internal override void Awake() => ghost = SceneObject.GetComponent<MeshRenderer>();

    protected internal override void LateUpdate()
    {
        if (ghost == null) return;
        bool on = marker != null && marker.ActiveInHierarchy;
        if (ghost.Enabled != on) ghost.Enabled = on;
    }
}
