using Vortana.Settings;
using Vortana.StandIns;

namespace Vortana.Options;

/// <summary>
/// The desktop's settings section: a page of its own over the option page (or over the pause page), with
/// the effects volume, the background mute, motion, the view shake, the display, the player's name, the tap
/// assist and the reset. Modal while open: it takes the back key (closing it) and, while the name is typed,
/// the keyboard.
/// </summary>
public sealed class SettingsPage : Component
{
    public const string ResetConfirmButton = "ResetConfirmButton";
    public const string ResetCancelButton = "ResetCancelButton";

    public GameSettings? Settings;
    public VolumeSlider? Slider;
    public PlayerNameField? NameField;
    /// <summary>The page's object, switched on while open.</summary>
    public SceneObject? Root;

    /// <summary>The page is showing.</summary>
    public bool IsOpen => Root is { ActiveSelf: true };

    /// <summary>The engine's settings page, if its scene built one.</summary>
    public static SettingsPage? Current => GameEngine.Current?.Instances.Get<SettingsPage>();

    /// <summary>The player's name is being typed on the open page: the keyboard is the field's.</summary>
    public static bool IsTyping(GameEngine engine) =>
        engine.Instances.Get<SettingsPage>() is { IsOpen: true, NameField.IsEditing: true };

    protected override void Awake()
    {
        GameEngine.Instances.Set(this);
        SettingsPageInput.Of(GameEngine);
    }

    protected override void OnDestroy() => GameEngine.Instances.Clear(this);

    public void Open()
    {
        Root?.SetActive(true);
        GameEngine.Log.Info("settings page: open");
    }

    public void Close()
    {
        if (!IsOpen) return;
        Root?.SetActive(false);
        GameEngine.Log.Info("settings page: closed");
    }

    /// <summary>Asks before every setting goes back to its default.</summary>
    public void OnResetClick()
    {
        var e = GameEngine;
        var overlays = e.GetService<IDesktopOverlays>();
        if (overlays == null) { Settings?.ResetToDefaults(); return; }
        overlays.ShowDialog(new OverlayDialog("reset", DesktopTexts.Get(e, SettingsTerms.Reset), DesktopTexts.Get(e, SettingsTerms.ResetAsk),
            [DesktopTexts.Get(e, SettingsTerms.Reset), DesktopTexts.Get(e, DesktopTexts.Cancel)],
            c =>
            {
                if (c != 0) return;
                NameField?.CancelEdit();
                Settings?.ResetToDefaults();
                e.Log.Info("settings: reset to defaults");
            })
        { ButtonNames = [ResetConfirmButton, ResetCancelButton] });
    }

    /// <summary>The keyboard of a frame while the page is open (before any page beneath sees it).</summary>
    internal void HandleKeys(InputState input)
    {
        var field = NameField;
        if (field is { IsEditing: true })
        {
            // Typing owns the keys: Backspace deletes instead of going back, Escape cancels, Enter ends.
            if (input.HasTypedText) field.Type(input.TypedText);
            bool backspace = input.GetKeyDown("Backspace");
            if (backspace) field.Backspace();
            // The Enter (or A) that began the typing this frame does not end it too.
            if (field.BeganFrame != GameEngine.Clock.FrameCount)
            {
                if (input.GetKeyDown("Enter") || input.GetKeyDown("KpEnter")) field.EndEdit();
                // Escape cancels; so does any other back (a gamepad's B), but not Backspace.
                else if (input.GetKeyDown("Escape") || (input.BackPressed && !backspace)) field.CancelEdit();
            }
            input.BackPressed = false;
            return;
        }
        if (input.BackPressed)
        {
            input.BackPressed = false;
            Close();
            return;
        }
        // Until the focus ring shows, Left and Right are the volume's; then they step it while the ring is on it.
        if (UiFocus.Of(GameEngine).RingShown) return;
        if (input.GetKeyDown("Left")) Slider?.Step(-1);
        if (input.GetKeyDown("Right")) Slider?.Step(1);
    }
}
