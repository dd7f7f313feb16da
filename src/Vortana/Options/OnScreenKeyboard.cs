namespace Vortana.Options;

/// <summary>
/// The on-screen keyboard of the player's name, shown while the name is typed, for a gamepad (its focus moves
/// over the keys) or a touch screen: Latin, Cyrillic and digit layouts, a shift, space, delete and done.
/// Kana, Han and Hangul come from the system's keyboard.
/// </summary>
public sealed class OnScreenKeyboard : Component
{
    public const int Columns = 11;
    public const int Rows = 3;

    /// <summary>The keys of each layout, row after row, <see cref="Columns"/> a row (a space leaves a key blank).</summary>
    public static readonly IReadOnlyList<string> Layouts =
    [
        "QWERTYUIOP-" + "ASDFGHJKL'." + "ZXCVBNM_·  ",
        "ЙЦУКЕНГШЩЗХ" + "ФЫВАПРОЛДЖЭ" + "ЯЧСМИТЬБЮЁЪ",
        "1234567890-" + "ÁÉÍÓÚÑÜÇÀÈ." + "ÂÊÎÔÛÄÖß'_ ",
    ];

    /// <summary>What the layout button shows for each layout.</summary>
    public static readonly IReadOnlyList<string> LayoutNames = ["ABC", "АБВ", "123"];

    public PlayerNameField? Field;
    public SceneObject? Panel;
    /// <summary>The keys, row after row, and their labels.</summary>
    public Button[] Keys = [];
    public Label[] KeyLabels = [];
    public Label? LayoutLabel;
    /// <summary>The face of the keys (the Latin one, which holds every layout's letters).</summary>
    public Func<FontAsset?>? KeyFont;

    private int layout;
    private bool shifted = true;
    private int shownLayout = -1;
    private bool shownShift;

    public int Layout => layout;
    public bool Shifted => shifted;

    /// <summary>The character key <paramref name="index"/> types now, or '\0' for a blank key.</summary>
    public char CharOf(int index)
    {
        char c = Layouts[layout][index];
        if (c == ' ') return '\0';
        return shifted ? c : char.ToLowerInvariant(c);
    }

    public void Press(int index)
    {
        char c = CharOf(index);
        if (c == '\0' || Field == null) return;
        Field.Type(c.ToString());
        // Capitals start a name; after the first letter the keys go small, as on a phone.
        if (shifted && char.IsLetter(c)) shifted = false;
    }

    public void NextLayout() => layout = (layout + 1) % Layouts.Count;
    public void Shift() => shifted = !shifted;

    public void Space()
    {
        Field?.Type(" ");
        shifted = true;
    }

    public void Delete() => Field?.Backspace();
    public void Done() => Field?.EndEdit();

    protected override void LateUpdate()
    {
        bool editing = Field is { IsEditing: true };
        if (Panel != null && Panel.ActiveSelf != editing) Panel.SetActive(editing);
        if (!editing || (layout == shownLayout && shifted == shownShift)) return;
        shownLayout = layout;
        shownShift = shifted;
        var font = KeyFont?.Invoke();
        for (int i = 0; i < Keys.Length && i < KeyLabels.Length; i++)
        {
            char c = CharOf(i);
            Keys[i].SceneObject.SetActive(c != '\0');
            KeyLabels[i].Text = c == '\0' ? "" : c.ToString();
            KeyLabels[i].Font = font;
        }
        if (LayoutLabel != null)
        {
            LayoutLabel.Text = LayoutNames[(layout + 1) % LayoutNames.Count];
            LayoutLabel.Font = font;
        }
    }
}
