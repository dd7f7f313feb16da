namespace Vortana.Menu;

/// <summary>Pages that lie over the main screen's and close first on the back key.</summary>
public interface IOverlayPages
{
    /// <summary>Closes the top page; false when none is open.</summary>
    bool OnBack();
}
