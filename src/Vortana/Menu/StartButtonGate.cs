using Vortana.Round;

namespace Vortana.Menu;

/// <summary>Keeps the start control from being pressed while the last round's end is shown and the next one
/// prepared: a start then would be swallowed by the preparation.</summary>
public sealed class StartButtonGate : Component
{
    private Button? button;

    protected override void Awake() => button = SceneObject.GetComponent<Button>();

    protected override void Update()
    {
        if (button == null) return;
        var game = GameController.Instance;
        bool ready = game == null || game.isReadyToStart;
        if (button.Interactable != ready) button.Interactable = ready;
    }
}
