namespace Vortana.StandIns;

/// <summary>A modal dialog with a title, a message and buttons. The player's choice is the index of the
/// button pressed, or -1 when a cancelable dialog was dismissed (back key).</summary>
public class OverlayDialog
{
    private readonly Action<int> onChoice;

    public OverlayDialog(string kind, string title, string message, string[] buttons, Action<int> onChoice, bool cancelable = true)
    {
        if (buttons.Length == 0) throw new ArgumentException("a dialog needs at least one button", nameof(buttons));
        Kind = kind;
        Title = title;
        Message = message;
        Buttons = buttons;
        this.onChoice = onChoice;
        Cancelable = cancelable;
    }

    /// <summary>What the dialog is for ("alert", "rate", "permission", "share", "date", "achievements").</summary>
    public string Kind { get; }
    public string Title { get; }
    public string Message { get; }
    public IReadOnlyList<string> Buttons { get; }
    public bool Cancelable { get; }
    /// <summary>A picture shown under the title in place of the message (a saved picture's thumbnail), or null.</summary>
    public Texture? Picture { get; init; }
    /// <summary>Names of the buttons' controls for automation, in button order; null for "OverlayDialogButton0" and on.</summary>
    public IReadOnlyList<string>? ButtonNames { get; init; }
    public bool IsAnswered { get; private set; }

    /// <summary>Answers the dialog once; later answers are ignored.</summary>
    internal bool Answer(int choice)
    {
        if (IsAnswered) return false;
        if (choice < -1 || choice >= Buttons.Count) throw new ArgumentOutOfRangeException(nameof(choice), $"the dialog has {Buttons.Count} buttons");
        if (choice == -1 && !Cancelable) return false;
        IsAnswered = true;
        onChoice(choice);
        return true;
    }
}
