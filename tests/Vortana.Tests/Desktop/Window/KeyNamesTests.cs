using Raylib_cs;
using Vortana.Desktop.Window;

namespace Vortana.Tests.Desktop.Window;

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

    // A script's key takes the names the window reads keys by, and no other.
    [Fact]
    public void The_script_key_names_are_the_window_key_names()
    {
        var window = Enum.GetValues<KeyboardKey>().Select(KeyNames.Of).OfType<string>().ToHashSet();
        Assert.Equal(window.Order(StringComparer.Ordinal), Vortana.Engine.Input.KeyNameList.All.Order(StringComparer.Ordinal));
    }
}
