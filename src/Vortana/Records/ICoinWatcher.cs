namespace Vortana.Records;

/// <summary>Told of every change of the coin balance (the statistics count coins earned and spent).</summary>
public interface ICoinWatcher
{
    void CoinsChanged(long delta);
}
