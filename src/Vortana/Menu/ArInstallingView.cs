using System.Numerics;
using Vortana.AR;

namespace Vortana.Menu;

/// <summary>
/// While the AR services install after the AR button asked for them, a turning ring with "Installing AR
/// services…" stands in the AR button's place, so the bottom row keeps its four places; the button comes
/// back when the install is over.
/// </summary>
public sealed class ArInstallingView : Component
{
    /// <summary>The stand-in shown while installing.</summary>
    public SceneObject? installing;
    /// <summary>The ring that turns.</summary>
    public RectTransform? spinner;
    /// <summary>The AR button whose place it takes.</summary>
    public SceneObject? button;
    /// <summary>Degrees a second.</summary>
    public float spinSpeed = 300f;

    private bool hidButton;
    private float angle;

    /// <summary>True while the stand-in shows.</summary>
    public bool IsShowing => installing != null && installing.ActiveSelf;

    private IArEntry Ar => GameEngine.GetService<IArEntry>() ?? ARManager.Instance ?? (IArEntry)NoArEntry.Instance;

    protected override void Start() => installing?.SetActive(false);

    protected override void Update()
    {
        bool busy = Ar.isInstalling;
        if (busy != IsShowing)
        {
            installing?.SetActive(busy);
            if (busy && button != null && button.ActiveSelf)
            {
                button.SetActive(false);
                hidButton = true;
            }
            else if (!busy && hidButton)
            {
                button?.SetActive(true);
                hidButton = false;
            }
        }
        if (!busy || spinner == null) return;
        angle = (angle - spinSpeed * Time.deltaTime) % 360f;
        spinner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }
}
