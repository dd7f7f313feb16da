namespace Vortana.AR;

/// <summary>Shows a screen canvas only while its camera's object is on, as a canvas drawn by that camera
/// would be: AR mode switches the interface camera off while a surface is sought. It writes the canvas's
/// group only when the camera is switched, so other users of the group keep their values otherwise.</summary>
public sealed class UiCameraGate : Component
{
    public Camera? uiCamera;
    private CanvasGroup? group;
    private bool shown = true;

    protected override void Awake() => group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (uiCamera == null || group == null) return;
        bool on = uiCamera.SceneObject.ActiveInHierarchy;
        if (on == shown) return;
        shown = on;
        group.Alpha = on ? 1f : 0f;
        group.BlocksRaycasts = on;
        group.Interactable = on;
    }
}
