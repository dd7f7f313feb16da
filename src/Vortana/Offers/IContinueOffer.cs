namespace Vortana.Offers;

/// <summary>The offer of one continue when the last life is lost.</summary>
public interface IContinueOffer
{
    /// <summary>Shows the offer; <paramref name="callBack"/> gets true when the player accepts. The returned
    /// routine ends when the offer has closed.</summary>
    Routine ShowPanel(Action<bool> callBack);
}
