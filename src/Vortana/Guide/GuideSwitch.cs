namespace Vortana.Guide;

/// <summary>The option page's switch of the guide: a press turns it on again for the rounds to come (or off);
/// its icon shows bright while the guide is on and dim while it is off.</summary>
public sealed class GuideSwitch : Component
{
    /// <summary>The switch's icon and the check over it while the guide is on.</summary>
    public Graphic? icon;
    public SceneObject? check;

    public void OnGuideBtnClick()
    {
        GuideRecord.Toggle();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        bool on = GuideRecord.IsOn;
        if (icon != null) icon.Alpha = on ? 1f : 0.35f;
        if (check != null && check.ActiveSelf != on) check.SetActive(on);
    }
}
