/*
 * Tests the player's name at two levels: PlayerName.TryNormalize, which accepts or refuses a whole
 * text, and PlayerNameField, which filters text as it is typed. The field edits a draft that
 * EndEdit puts into GameSettings and CancelEdit throws away.
 */
using Vortana.Tests.Support;
using Vortana.Options;
using Vortana.Settings;

namespace Vortana.Tests.Settings;

public class PlayerNameTests
{
    /// <summary>
    /// Length counts after trimming: the 16 letters with two spaces at either side pass. Empty and
    /// blank texts are valid too and give an empty name.
    /// </summary>
    [Theory]
    [InlineData("Anna", "Anna")]
    [InlineData("  Anna Lee \t", "Anna Lee")]
    [InlineData("", "")]
    [InlineData("    ", "")]
    [InlineData("Íñigo Núñez", "Íñigo Núñez")]
    [InlineData("Алёна", "Алёна")]
    [InlineData("やまだ タロウ", "やまだ タロウ")]
    [InlineData("山田太郎", "山田太郎")]
    [InlineData("王小明", "王小明")]
    [InlineData("김민준", "김민준")]
    [InlineData("ABCDEFGHIJKLMNOP", "ABCDEFGHIJKLMNOP")]
    [InlineData("  ABCDEFGHIJKLMNOP  ", "ABCDEFGHIJKLMNOP")]
    [InlineData("o'Neil-2_x.", "o'Neil-2_x.")]
    public void A_name_of_the_seven_languages_scripts_is_kept_trimmed(string typed, string kept)
    {
        Assert.True(PlayerName.TryNormalize(typed, out var name, out var error), error);
        Assert.Equal(kept, name);
    }

    /// <summary>
    /// Seventeen letters are one too many. The emoji is reported as U+D83D, the first of the two
    /// UTF-16 units that make it up.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQ", "17 characters")]
    [InlineData("Ann😀", "U+D83D")]
    [InlineData("<b>", "'<'")]
    [InlineData("a\u0007b", "U+0007")]
    [InlineData("مريم", "U+0645")]
    public void A_name_that_breaks_a_rule_is_refused_with_the_reason(string typed, string reason)
    {
        Assert.False(PlayerName.TryNormalize(typed, out _, out var error));
        Assert.Contains(reason, error);
    }

    private static PlayerNameField Field(GameSettings settings)
    {
        var o = new SceneObject("PlayerNameField");
        var f = o.AddComponent<PlayerNameField>();
        f.Settings = settings;
        return f;
    }

    [Fact]
    public void Typing_keeps_only_what_a_name_may_hold_and_Enter_keeps_it_trimmed()
    {
        using var t = new TestEngine();
        var settings = new GameSettings();
        var field = Field(settings);

        field.BeginEdit();
        field.Type(" Ana😀<Sofía> Ortega Ruiz de la Torre");
        // The emoji and the angle brackets are dropped, then the text stops at 16 characters. The
        // leading space still counts here, since trimming waits for EndEdit.
        Assert.Equal(" AnaSofía Ortega", field.Current);
        field.Backspace();
        field.Backspace();
        // Two backspaces leave " AnaSofía Orte", and this makes it 16 characters again; EndEdit
        // then trims both ends.
        field.Type("z ");
        Assert.True(field.EndEdit());

        Assert.False(field.IsEditing);
        Assert.Equal("AnaSofía Ortez", settings.PlayerName);
    }

    [Fact]
    public void Cancelling_an_edit_leaves_the_name_as_it_was()
    {
        using var t = new TestEngine();
        var settings = new GameSettings();
        settings.TrySetPlayerName("Mei", out _);
        var field = Field(settings);

        field.BeginEdit();
        field.Backspace();
        field.Type("x");
        field.CancelEdit();

        Assert.Equal("Mei", settings.PlayerName);
        // The field's own text has to go back as well, not just the stored name.
        Assert.Equal("Mei", field.Current);
    }
}
