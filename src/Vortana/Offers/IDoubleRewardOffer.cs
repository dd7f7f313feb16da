namespace Vortana.Offers;

/// <summary>The offer to pay a round's coins once more.</summary>
public interface IDoubleRewardOffer
{
    /// <summary>Shows the offer of <paramref name="lastMoneyCount"/> coins; <paramref name="callBack"/> gets
    /// true when the player takes it and is not called when the offer closes without it.</summary>
    Routine ShowPanel(Action<bool> callBack, int lastMoneyCount);
}
