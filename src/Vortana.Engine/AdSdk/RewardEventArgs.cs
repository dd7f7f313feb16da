namespace Vortana.Engine.AdSdk;

/// <summary>The reward the player earned by watching a rewarded ad.</summary>
public sealed class RewardEventArgs : EventArgs
{
    public RewardEventArgs(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
