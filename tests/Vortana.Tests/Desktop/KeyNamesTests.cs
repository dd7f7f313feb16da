/*
 * Checks that KeyNames.Of turns raylib keys into the strings the game uses: digit keys give the
 * digit itself, so Zero becomes "0", and the Null key gives null rather than an empty name.
 */
using Raylib_cs;
using Vortana.Desktop.Window;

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
}
