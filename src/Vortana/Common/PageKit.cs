using Vortana.Sounds;

namespace Vortana.Common;

/// <summary>The small builders every page of the screens shares: the page itself, the backdrop behind it, a
/// button's press motion and a label that counts.</summary>
public static class PageKit
{
    /// <summary>A page under the canvas: full size, with a group for the screen states to fade.</summary>
    public static Transform Page(Transform root, string name) => Ui.Page(root, name).Transform;

    private static readonly Color BackdropTint = new(0.62f, 0.6f, 0.74f, 1f);

    /// <summary>A full-screen backdrop behind a page, showing <paramref name="blur"/> (the blur camera's
    /// picture of the game view) when there is one, a translucent dim when there is none.</summary>
    public static RawImage Backdrop(Transform page, string name, Texture? blur)
    {
        var img = Ui.RawImage(page, name);
        img.Fill();
        // The still of the game view, darkened so the page reads well over it.
        img.Texture = blur;
        img.Color = blur == null ? ScreenStyle.Dim : BackdropTint;
        return img;
    }

    /// <summary>The press and release of a button: it gives a little and clicks.</summary>
    public static void Motion(Button b)
    {
        var m = b.SceneObject.AddComponent<SimpleUIButtonMotion>();
        m.pressDownSFX = GameSounds.PressDown;
        m.pressUpSFX = GameSounds.PressUp;
    }

    /// <summary>A label that pops when its number changes, with <paramref name="sfx"/> as it counts.</summary>
    public static JuicyTextMeshPro Juicy(Label label, AudioClip? sfx)
    {
        var j = label.SceneObject.AddComponent<JuicyTextMeshPro>();
        j._sfxToPlay = sfx;
        return j;
    }

    /// <summary>The sound effects' group of the scene's audio manager, which exists before the screens are built.</summary>
    public static AudioGroup? SfxGroup() =>
        SceneObject.Find("AudioManager")?.GetComponent<AudioManager>()?.sfxMixerGroup;

    /// <summary>The label says its term for the device the player used last.</summary>
    public static void Prompts(Label label, string pointer, string keyboard, string gamepad)
    {
        var d = label.SceneObject.AddComponent<DeviceTerms>();
        d.Pointer = pointer;
        d.Keyboard = keyboard;
        d.Gamepad = gamepad;
    }
}
