namespace Vortana.Tests.Support;

/// <summary>Scripts that several tests play.</summary>
internal static class Scripts
{
    /// <summary>A first round to its end: one point, then three failures; the share screen of the new best is
    /// closed and the menu comes back.</summary>
    public const string FirstRound = """
        click StartButton
        wait 0.5
        hold 3.7
        wait 1
        hold 8
        wait 0.5
        hold 8
        wait 0.5
        hold 8
        wait 3
        click ShareCloseButton
        wait 3

        """;

    /// <summary>A later round that is not a new best (no share screen): it ends in the menu.</summary>
    public const string LaterRound = """
        click StartButton
        wait 0.5
        hold 3.7
        wait 1
        hold 8
        wait 0.5
        hold 8
        wait 0.5
        hold 8
        wait 6

        """;
}
