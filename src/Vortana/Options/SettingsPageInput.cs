namespace Vortana.Options;

/// <summary>Gives the keyboard to the open settings page before the pause controller and the pages beneath
/// read it; an open dialog (the overlays run first) keeps it.</summary>
internal sealed class SettingsPageInput : IFrameSystem
{
    private readonly GameEngine engine;

    private SettingsPageInput(GameEngine engine) { this.engine = engine; }

    public static SettingsPageInput Of(GameEngine engine)
    {
        var s = engine.GetService<SettingsPageInput>();
        if (s != null) return s;
        s = new SettingsPageInput(engine);
        engine.SetService(s);
        engine.AddSystem(s);
        return s;
    }

    public int Order => -68;

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (engine.Instances.Get<SettingsPage>() is not { IsOpen: true } page) return;
        if (engine.GetService<StandIns.DesktopOverlays>() is { IsModal: true }) return;
        page.HandleKeys(engine.Input);
    }
}
