namespace Vortana.Engine.Rendering;

/// <summary>Scene-wide render values, for game code.</summary>
public static class RenderSettings
{
    /// <summary>The running engine's ambient light, made on first use; with no engine on this thread, a throwaway
    /// light (nothing draws without an engine), so no light is shared between engines.</summary>
    public static AmbientLight Ambient
    {
        get
        {
            if (GameEngine.Current is not { } engine) return new AmbientLight();
            if (engine.GetService<AmbientLight>() is { } light) return light;
            var made = new AmbientLight();
            engine.SetService(made);
            return made;
        }
    }
    public static Color ambientSkyColor { get => Ambient.Sky; set => Ambient.Sky = value; }
    public static Color ambientEquatorColor { get => Ambient.Equator; set => Ambient.Equator = value; }
    public static Color ambientGroundColor { get => Ambient.Ground; set => Ambient.Ground = value; }
}
