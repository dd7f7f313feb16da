namespace Vortana.Offers;

/// <summary>The double-reward strip as the back key sees it.</summary>
public interface IDoubleRewardPanel
{
    /// <summary>The strip is on screen.</summary>
    bool IsPanelActive { get; }
    /// <summary>Closes the strip at once, without the reward.</summary>
    void ForceClosePanel();
}
