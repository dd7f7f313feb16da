/*
 * Checks KeyNames.Of against fixed examples and against the shared list KeyNameList.All, so the
 * two cannot drift apart unnoticed.
 */
using Raylib_cs;
using Vortana.Desktop.Window;
using Vortana.Platform;

namespace Vortana.Tests.Desktop;

public class KeyNamesTests
{
    // The names game code and scripts use for keys.
    [Theory]
    [InlineData(KeyboardKey.A, "A")]
    [InlineData(KeyboardKey.Z, "Z")]
    [InlineData(KeyboardKey.Zero, "0")]
    [InlineData(KeyboardKey.Nine, "9")]
    [InlineData(KeyboardKey.Space, "Space")]
    [InlineData(KeyboardKey.Enter, "Enter")]
    [InlineData(KeyboardKey.Escape, "Escape")]
    [InlineData(KeyboardKey.Backspace, "Backspace")]
    [InlineData(KeyboardKey.F11, "F11")]
    [InlineData(KeyboardKey.Left, "Left")]
    [InlineData(KeyboardKey.Null, null)]
    public void Keys_are_known_by_their_game_names(KeyboardKey key, string? name) => Assert.Equal(name, KeyNames.Of(key));

    // Scripts refuse what the window could never report, and accept all it can.
    [Fact]
    public void The_window_s_keys_are_exactly_the_shared_list_of_names()
    {
        // KeyboardKey.Null is the one key that maps to no name, so it is left out before the null
        // check.
        var fromWindow = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).Select(KeyNames.Of).ToList();
        Assert.DoesNotContain(null, fromWindow);
        // Both sides are sorted, so order does not matter, and Distinct lets several keys share a
        // name. A name missing on either side fails.
        Assert.Equal(KeyNameList.All.Order(StringComparer.Ordinal), fromWindow.Distinct().Order(StringComparer.Ordinal)!);
    }
}
