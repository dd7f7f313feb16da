
using Vortana.Offers;
using Vortana.Skins;
namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    /// <summary>The skin shop.</summary>
    public ISkinPage? skinUIView;
    /// <summary>The double-reward strip.</summary>
    public IDoubleRewardPanel? doubleMoneyCheck;

    private void CloseDoubleRewardPanel()
    {
        if (doubleMoneyCheck == null || !doubleMoneyCheck.IsPanelActive) return;
        doubleMoneyCheck.ForceClosePanel();
        Log.Info("ESC DoubleMoneyCheck");
    }
}
