namespace Vortana.StandIns;

/// <summary>The system's prompt to install the AR services, as a desktop dialog: install or cancel (the back
/// key cancels too). Its buttons are "ARInstallAccept" and "ARInstallRefuse".</summary>
public sealed class DesktopArInstallPrompt : IArInstallPrompt
{
    public const string AcceptName = "ARInstallAccept";
    public const string RefuseName = "ARInstallRefuse";
    private static readonly string[] Names = [AcceptName, RefuseName];

    private readonly GameEngine engine;
    private readonly IDesktopOverlays overlays;

    public DesktopArInstallPrompt(GameEngine engine, IDesktopOverlays overlays)
    {
        this.engine = engine;
        this.overlays = overlays;
    }

    public void Ask(Action<bool> answer)
    {
        var terms = LocalizationManager.TryOf(engine);
        string Text(string term) => terms?.Get(term) ?? term;
        overlays.ShowDialog(new OverlayDialog("install", Text("ARAlertTitle"), Text("NeedARCore"), [Text("Install"), Text("Cancel")],
            choice => answer(choice == 0)) { ButtonNames = Names });
    }
}
