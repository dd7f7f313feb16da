namespace Vortana.AR;

/// <summary>A ghost of the tower's base at the size the pinch has chosen, shown with the placement marker.</summary>
public sealed class MarkerPreview : Component
{
    public SceneObject? marker;
    private MeshRenderer? ghost;

    protected override void Awake() => ghost = SceneObject.GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (ghost == null) return;
        bool on = marker != null && marker.ActiveInHierarchy;
        if (ghost.Enabled != on) ghost.Enabled = on;
    }
}
