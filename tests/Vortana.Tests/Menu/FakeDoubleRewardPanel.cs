/*
 * Stands in for the double reward panel; a forced close is counted and clears the active flag.
 */
using Vortana.Offers;

namespace Vortana.Tests.Menu;

internal sealed class FakeDoubleRewardPanel : IDoubleRewardPanel
{
    public bool IsPanelActive { get; set; }
    public int ForceCloses;

    public void ForceClosePanel()
    {
        ForceCloses++;
        IsPanelActive = false;
    }
}
