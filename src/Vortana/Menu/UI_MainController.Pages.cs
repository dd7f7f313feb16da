using Vortana.Offers;
using Vortana.Skins;

namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    /// <summary>The skin shop.</summary>
    public ISkinPage? skinUIView;
    /// <summary>The double-reward strip.</summary>
    public IDoubleRewardPanel? doubleMoneyCheck;

    /// <summary>Closes the double-reward strip if it shows; true when it did.</summary>
    private bool CloseDoubleRewardPanel()
    {
        if (doubleMoneyCheck == null || !doubleMoneyCheck.IsPanelActive) return false;
        doubleMoneyCheck.ForceClosePanel();
        Log.Info("ESC DoubleMoneyCheck");
        return true;
    }
}
