namespace Vortana.Engine.Gui;

/// <summary>The colours a button multiplies into its graphic in each state, and how fast it changes.</summary>
public readonly record struct ButtonColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration)
{
    public static ButtonColors Default => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f, 1),
        new Color(0.78f, 0.78f, 0.78f, 1),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        0.1f);
}
