using System.Collections;
using Vortana.Offers;

namespace Vortana.Tests.Offers;

/// <summary>A continue offer that answers as told after a number of frames and counts how often it was shown.</summary>
internal sealed class ScriptedContinueOffer : IContinueOffer
{
    public bool Accept { get; set; } = true;
    public int FramesOpen { get; set; } = 10;
    public int Shown { get; private set; }

    public Routine ShowPanel(Action<bool> callBack)
    {
        Shown++;
        return GameEngine.Current!.Scheduler.Start(Run(callBack), null);
    }

    private IEnumerator Run(Action<bool> callBack)
    {
        for (int i = 0; i < FramesOpen; i++) yield return null;
        callBack(Accept);
    }
}

/// <summary>A double-reward offer that keeps the callback so the test decides.</summary>
internal sealed class ScriptedDoubleRewardOffer : IDoubleRewardOffer
{
    public List<int> Offered { get; } = new();
    public Action<bool>? Pending { get; private set; }

    public Routine ShowPanel(Action<bool> callBack, int lastMoneyCount)
    {
        Offered.Add(lastMoneyCount);
        Pending = callBack;
        return GameEngine.Current!.Scheduler.Start(Nothing(), null);
    }

    private static IEnumerator Nothing() { yield break; }
}
