using System.Numerics;
using Vortana.Round;

namespace Vortana.Menu;

/// <summary>
/// In the shop, a short tower of narrowing discs on the base piece while the tower itself is only the base,
/// so a skin is tried on a tower (its colours and its pattern) and not on one disc. The discs are not part
/// of the round: they stand on their own node and go away when the shop is left.
/// </summary>
public sealed class ShopPreviewTower : Component
{
    /// <summary>The preview's discs, lowest first.</summary>
    public MeshRenderer[] discs = Array.Empty<MeshRenderer>();
    /// <summary>The base piece the preview stands on.</summary>
    public Transform? basePiece;
    /// <summary>The colour of an unshaded piece.</summary>
    public Color pieceColor = Color.white;
    /// <summary>Each disc's width relative to the one below.</summary>
    public float narrowing = 0.82f;

    /// <summary>The tower level the lowest preview disc is shaded as.</summary>
    public const int PreviewLevel = 3;

    private Color shadedSky, shadedEquator;
    private bool shown;

    /// <summary>True while the discs show.</summary>
    public bool IsShowing => shown;

    protected override void LateUpdate()
    {
        var ui = UI_MainController.Instance;
        var game = GameController.Instance;
        bool show = ui != null && ui.CurrentUIState == UIState.Skin && game != null && game.PieceCount == 0 && basePiece != null;
        if (show != shown)
        {
            shown = show;
            for (int i = 0; i < discs.Length; i++) discs[i].SceneObject.SetActive(show);
            if (show) Place();
            shadedSky = default;
        }
        if (!show) return;
        var ambient = GameEngine.GetService<AmbientLight>();
        if (ambient == null || (ambient.Sky == shadedSky && ambient.Equator == shadedEquator)) return;
        shadedSky = ambient.Sky;
        shadedEquator = ambient.Equator;
        string? pattern = TowerShading.Pattern;
        // Shaded as the third level and up, where every pattern has shown itself once (a ring at the third,
        // a star at the fourth).
        for (int i = 0; i < discs.Length; i++) discs[i].Color = TowerShading.Shade(pieceColor, i + PreviewLevel, ambient, pattern);
    }

    private void Place()
    {
        var b = basePiece!;
        float width = b.LocalScale.X;
        for (int i = 0; i < discs.Length; i++)
        {
            width *= narrowing;
            var t = discs[i].Transform;
            t.Position = b.Position + new Vector3(0f, (i + 1) * 2f * CylinderController.height, 0f);
            t.LocalScale = new Vector3(width, CylinderController.height, width);
        }
    }
}
