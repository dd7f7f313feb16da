using System.Collections;

namespace Vortana.Offers;

/// <summary>Where the scene has no continue panel: the offer is declined at once.</summary>
public sealed class DecliningContinueOffer : IContinueOffer
{
    public Routine ShowPanel(Action<bool> callBack)
    {
        callBack(false);
        return GameEngine.Current!.Scheduler.Start(Nothing(), null);
    }

    private static IEnumerator Nothing() { yield break; }
}
