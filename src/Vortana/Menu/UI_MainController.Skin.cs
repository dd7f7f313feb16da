using Vortana.Records;
using Vortana.Skins;

namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    /// <summary>Random-skin mode's hook: a new round puts on another owned skin. The scene binds it.</summary>
    public void RowANewSkin()
    {
        if (GameDataManager.GetSkinIsRandom()) skinUIView?.SetRandomSkin();
    }

    bool IShopHost.IsRestingOnMenu => AnimatorStateName == nameof(UIState.Menu) && ui_ani != null && !ui_ani.IsInTransition(0);
    bool IShopHost.IsOnMenu => CurrentUIState == UIState.Menu;
}
