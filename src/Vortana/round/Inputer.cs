using Vortana.Platform;

namespace Vortana.Round;

/// <summary>
/// The hold switch of the play area, fed by its pointer events. Holding the Space key counts as a hold too,
/// so the game plays from the keyboard.
/// </summary>
public sealed class Inputer : Component
{
    /// <summary>The key that holds like a finger on the play area.</summary>
    public const string HoldKey = "Space";

    /// <summary>The pointer is over the play area.</summary>
    private static bool _isEnter;
    /// <summary>The pointer is not pressed.</summary>
    private static bool _isUp = true;

    public static bool isHold => (_isEnter && !_isUp) || (Engine.Current?.Input.GetKey(HoldKey) ?? false);

    public void SetInputDown() => _isUp = false;
    public void SetInputUp() => _isUp = true;
    public void SetInputEnter() => _isEnter = true;
    public void SetInputLeave() => _isEnter = false;

    public static void Reset()
    {
        _isEnter = false;
        _isUp = true;
    }
}
