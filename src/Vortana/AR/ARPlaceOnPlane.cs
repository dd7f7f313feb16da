using System.Numerics;

namespace Vortana.AR;

/// <summary>
/// While AR mode looks for a surface: keeps the placement marker where the screen's centre meets a detected
/// surface, shows it only while there is one, and switches the hints with it.
/// </summary>
public sealed class ARPlaceOnPlane : Component
{
    /// <summary>Moved to the point the screen's centre hits.</summary>
    public SceneObject? m_ObjectToPlace;
    /// <summary>The AR camera; taps are cast from it.</summary>
    public Camera? ARCamera;
    /// <summary>The placement marker; a tap on its "MarkPlane" collider confirms the placement.</summary>
    public SceneObject? MarkObject;
    /// <summary>Shown while there is no marker.</summary>
    public SceneObject? tipFindPlane;
    /// <summary>Shown while the marker is shown.</summary>
    public SceneObject? tipPlaceCone;
    /// <summary>The back button, shown while there is no marker.</summary>
    public SceneObject? backBtn;
    public ARRaycastManager? m_RaycastManager;
    /// <summary>The marker's visibility seen in the previous frame.</summary>
    public bool lastMarkObjectActive;

    /// <summary>The placement has been confirmed.</summary>
    public static bool found { get => ArShared.Current.found; set => ArShared.Current.found = value; }
    /// <summary>The search is running.</summary>
    public static bool canFind { get => ArShared.Current.canFind; set => ArShared.Current.canFind = value; }
    /// <summary>The reused hit buffer.</summary>
    public static List<ARRaycastHit> s_Hits => ArShared.Current.s_Hits;

    protected override void Awake()
    {
        backBtn?.SetActive(true);
        tipPlaceCone?.SetActive(false);
        tipFindPlane?.SetActive(true);
    }

    protected override void Update()
    {
        var shared = ArShared.Of(GameEngine);
        if (!shared.found && shared.canFind) Search(shared.s_Hits);
        Hints();
    }

    private void Search(List<ARRaycastHit> hits)
    {
        var size = Camera.ScreenSize;
        bool hit = m_RaycastManager != null && m_RaycastManager.Raycast(new Vector2(size.X * 0.5f, size.Y * 0.5f), hits, TrackableType.PlaneWithinPolygon);
        if (hit && m_ObjectToPlace != null) m_ObjectToPlace.Transform.Position = hits[0].pose.position;
        if (MarkObject != null && MarkObject.ActiveSelf != hit) MarkObject.SetActive(hit);
    }

    private void Hints()
    {
        if (MarkObject == null || MarkObject.ActiveSelf == lastMarkObjectActive) return;
        lastMarkObjectActive = MarkObject.ActiveSelf;
        tipPlaceCone?.SetActive(lastMarkObjectActive);
        tipFindPlane?.SetActive(!lastMarkObjectActive);
        backBtn?.SetActive(!lastMarkObjectActive);
    }
}
