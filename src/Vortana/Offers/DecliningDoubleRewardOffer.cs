using System.Collections;

namespace Vortana.Offers;

/// <summary>Where the scene has no double-reward strip: the offer closes without paying.</summary>
public sealed class DecliningDoubleRewardOffer : IDoubleRewardOffer
{
    public Routine ShowPanel(Action<bool> callBack, int lastMoneyCount) =>
        GameEngine.Current!.Scheduler.Start(Nothing(), null);

    private static IEnumerator Nothing() { yield break; }
}
