using System.Text;
using Vortana.Settings;

namespace Vortana.Options;

/// <summary>
/// The text field of the player's name. A click (or Enter with the focus on it) begins typing; while typing,
/// typed text goes in (only characters a name may hold, up to <see cref="PlayerName.MaxLength"/>), Backspace
/// deletes, Enter ends the edit and keeps the name (trimmed), Escape cancels it. The settings page gives it
/// the keys while it types. Not typing, it shows the name, or a hint when there is none.
/// </summary>
public sealed class PlayerNameField : Component, IFocusTextEntry
{
    public GameSettings? Settings;
    public Label? Text;
    /// <summary>The hint shown while no name is set (a term's text, read when shown).</summary>
    public Func<string>? Hint;
    public Image? Frame;
    /// <summary>The face to draw a name in (null: the current language's).</summary>
    public Func<string, FontAsset?>? FontFor;

    public static readonly Color IdleFrame = Color.FromHex("#3A3170");
    public static readonly Color EditFrame = Color.FromHex("#5A4FA0");

    private readonly StringBuilder buffer = new(PlayerName.MaxLength);
    // What the label shows was made for this edit and this stored name; remade only when either changes.
    private int version, shownVersion = -1;
    private string? shownName;

    public bool IsEditing { get; private set; }

    /// <summary>While it is being typed in, the focus leaves Space, Backspace, Enter, Left and Right to it.</summary>
    public bool TakesTyping => IsEditing;

    /// <summary>The frame typing began: the Enter that began it (a focused control's activation) does not
    /// also end it.</summary>
    public int BeganFrame { get; private set; } = -1;

    /// <summary>What is being typed (the name, while not typing).</summary>
    public string Current => IsEditing ? buffer.ToString() : Settings?.PlayerName ?? "";

    /// <summary>Begins typing from the name as it is.</summary>
    public void BeginEdit()
    {
        if (IsEditing) return;
        buffer.Clear().Append(Settings?.PlayerName ?? "");
        IsEditing = true;
        BeganFrame = GameEngine.Clock.FrameCount;
        version++;
    }

    /// <summary>Ends typing and keeps the name; false (still typing) when it breaks a rule.</summary>
    public bool EndEdit()
    {
        if (!IsEditing) return true;
        string? error = null;
        if (Settings != null && !Settings.TrySetPlayerName(buffer.ToString(), out error))
        {
            GameEngine.Log.Warning($"settings: player name not kept: {error}");
            return false;
        }
        IsEditing = false;
        version++;
        return true;
    }

    /// <summary>Ends typing and leaves the name as it was.</summary>
    public void CancelEdit()
    {
        IsEditing = false;
        version++;
    }

    /// <summary>Types text: characters a name may not hold, and any beyond the longest name, are left out.</summary>
    public void Type(string text)
    {
        if (!IsEditing) return;
        for (int i = 0; i < text.Length && buffer.Length < PlayerName.MaxLength; i++)
            if (PlayerName.IsAllowed(text[i])) { buffer.Append(text[i]); version++; }
    }

    /// <summary>Deletes the last character typed.</summary>
    public void Backspace()
    {
        if (!IsEditing || buffer.Length == 0) return;
        buffer.Length--;
        version++;
    }

    // A language chosen meanwhile changes the hint.
    protected override void OnEnable() => version++;

    protected override void OnDisable()
    {
        // A page closed while typing keeps what was typed, as Enter would.
        if (IsEditing && !EndEdit()) CancelEdit();
    }

    protected override void LateUpdate()
    {
        if (Text == null) return;
        string stored = Settings?.PlayerName ?? "";
        if (version == shownVersion && ReferenceEquals(stored, shownName)) return;
        shownVersion = version;
        shownName = stored;
        string name = Current;
        Text.Font = FontFor?.Invoke(name);
        Text.Text = IsEditing ? name + "|" : name.Length > 0 ? name : "<color=#B9B0E0>" + (Hint?.Invoke() ?? "") + "</color>";
        if (Frame != null) Frame.Color = IsEditing ? EditFrame : IdleFrame;
    }
}
