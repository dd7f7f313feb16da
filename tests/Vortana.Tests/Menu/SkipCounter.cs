namespace Vortana.Tests.Menu;

/// <summary>Stands in for the continue page's countdown: counts the seconds it was told to skip.</summary>
internal sealed class SkipCounter : Component
{
    public int Skips;

    public void OnSkipOneSecond() => Skips++;
}
