/*
 * Checks that SetNumberText on a PreferenceStore cannot be told apart from SetString with the same
 * number written out. Two stores go through the same steps, one with numbers and its twin with
 * texts, and then their change signals, saved form and entries are compared. A second test
 * overwrites number entries with other kinds and deletes them. The stores have no file, so
 * everything happens in memory.
 */
namespace Vortana.Tests.Engine.Store;

public class PreferenceStoreNumberTextTests
{
    private const string Key = "PP_CURRENCY";

    // Each prior state of the entry, set on both stores: the one under test sets numbers as numbers, its twin
    // as their text.
    [Theory]
    [InlineData("absent", -7351)]
    [InlineData("the same text", 7351)]
    [InlineData("other text", 7351)]
    [InlineData("an integer entry", 7351)]
    [InlineData("the same number", 7351)]
    [InlineData("another number", int.MinValue)]
    [InlineData("another number, deleted", 7351)]
    public void A_number_set_as_text_reads_saves_and_signals_as_its_text_would(string prior, int value)
    {
        var log = new GameLog(null, toStderr: false);
        var numbers = new PreferenceStore(null, log);
        var texts = new PreferenceStore(null, log);
        // The invariant culture keeps the minus sign of -7351 and int.MinValue the same on every
        // machine.
        string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A bystander entry, so the comparison of the saved forms also shows that setting a number
        // leaves other keys alone.
        numbers.SetString("other", "kept");
        texts.SetString("other", "kept");
        // "absent" has no case on purpose of the table: the key stays unset and the number is its
        // first value.
        switch (prior)
        {
            case "the same text": numbers.SetString(Key, text); texts.SetString(Key, text); break;
            case "other text": numbers.SetString(Key, "x"); texts.SetString(Key, "x"); break;
            case "an integer entry": numbers.SetInt(Key, 5); texts.SetInt(Key, 5); break;
            case "the same number": numbers.SetNumberText(Key, value); texts.SetString(Key, text); break;
            case "another number": numbers.SetNumberText(Key, 12); texts.SetString(Key, "12"); break;
            // The delete must also forget the number 12, or the key would come back with a stale
            // value or a wrong signal.
            case "another number, deleted":
                numbers.SetNumberText(Key, 12); texts.SetString(Key, "12");
                numbers.DeleteKey(Key); texts.DeleteKey(Key);
                break;
        }
        // The handlers are attached after the prior state is set up, so the lists hold the signals
        // of the one call under test. Setting an equal value must signal just as the twin does.
        var changed = new List<string>[] { new(), new() };
        numbers.Changed += changed[0].Add;
        texts.Changed += changed[1].Add;

        numbers.SetNumberText(Key, value);
        texts.SetString(Key, text);

        Assert.Equal(changed[1], changed[0]);
        Assert.True(numbers.HasKey(Key));
        Assert.Equal(value, GetNumber(numbers));
        Assert.Equal(texts.Serialize(), numbers.Serialize());
        Assert.Equal(text, numbers.GetString(Key));
        Assert.Equal(texts.TextEntries, numbers.TextEntries);
        Assert.Equal(texts.IntEntries, numbers.IntEntries);
    }

    /// <summary>
    /// A store may hold the entry as plain text, for example after "the same text", and then
    /// TryGetNumberText may answer false; the text is parsed instead, so both forms give the value.
    /// </summary>
    private static int GetNumber(PreferenceStore s) => s.TryGetNumberText(Key, out int n) ? n : int.Parse(s.GetString(Key), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_number_set_as_text_gives_way_to_a_later_text_or_integer()
    {
        var store = new PreferenceStore(null, new GameLog(null, toStderr: false));
        store.SetNumberText(Key, 40);
        store.SetString(Key, "40 coins");
        Assert.Equal("40 coins", store.GetString(Key));
        store.SetNumberText(Key, 41);
        store.SetInt(Key, 42);
        // An integer replaces the text entry instead of standing beside it: the key must be gone
        // from the texts and read 42 as an integer.
        Assert.Equal((false, 42), (store.TextEntries.ContainsKey(Key), store.GetInt(Key)));
        // Leaves a fresh number in place so that DeleteAll has one to clear, not just plain
        // entries.
        store.SetNumberText(Key, 43);
        store.DeleteAll();
        Assert.False(store.HasKey(Key));
        Assert.Empty(store.TextEntries);
    }
}
