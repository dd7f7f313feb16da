
using Vortana.Records;
namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    /// <summary>Random-skin mode's hook: a new round puts on another owned skin. The scene binds it.</summary>
    public void RowANewSkin()
    {
        if (GameDataManager.GetSkinIsRandom()) skinUIView?.SetRandomSkin();
    }
}
