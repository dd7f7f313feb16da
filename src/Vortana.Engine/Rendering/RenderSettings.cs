namespace Vortana.Engine.Rendering;

/// <summary>Scene-wide render values, for game code.</summary>
public static class RenderSettings
{
    private static readonly AmbientLight fallback = new();
    public static AmbientLight Ambient => GameEngine.Current?.GetService<AmbientLight>() ?? fallback;
    public static Color ambientSkyColor { get => Ambient.Sky; set => Ambient.Sky = value; }
    public static Color ambientEquatorColor { get => Ambient.Equator; set => Ambient.Equator = value; }
    public static Color ambientGroundColor { get => Ambient.Ground; set => Ambient.Ground = value; }
}
