using System.Collections;

namespace Vortana.Skins;

/// <summary>What the skin shop asks of the screens around it: the coin counter and the way back to a round.</summary>
public interface IShopHost
{
    void SubtractCurrencyText(int targetValue, float duration);
    void FlickCurrencyText();
    /// <summary>Back to the menu.</summary>
    void OnMenuBtnClick();
    /// <summary>Whether the screens rest on the menu (arrived, no transition running).</summary>
    bool IsRestingOnMenu { get; }
    /// <summary>Whether the menu is the screens' current state.</summary>
    bool IsOnMenu { get; }
    /// <summary>Puts on a random owned skin when the player chose random skins.</summary>
    void RowANewSkin();
    void OnStartBtnClick();
    Routine StartRoutine(IEnumerator body);
}
