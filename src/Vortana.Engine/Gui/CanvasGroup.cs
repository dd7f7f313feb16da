namespace Vortana.Engine.Gui;

/// <summary>Alpha and input switches for a whole subtree. Alphas multiply down the hierarchy. A group that
/// blocks raycasts takes the pointer even at alpha 0; one that does not lets it through its subtree.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Buttons below take clicks only while every group above them is interactable.</summary>
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Stops the alpha and switches of the groups above from reaching below this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the enabled groups on <paramref name="t"/> and above it.</summary>
    public static float AlphaAbove(Transform? t)
    {
        float a = 1f;
        for (; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            a *= g.alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether every enabled group on <paramref name="t"/> and above it is interactable.</summary>
    public static bool InteractableAbove(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
