namespace Vortana.StandIns;

/// <summary>A dialog for picking a date: the view steps <see cref="Date"/> by days, months or years; the
/// buttons are OK (0) and Cancel (1), their texts given.</summary>
public sealed class OverlayDatePicker : OverlayDialog
{
    public OverlayDatePicker(string title, string[] okAndCancel, DateTime initial, Action<int> onChoice)
        : base("date", title, "", okAndCancel, onChoice)
    {
        Date = initial.Date;
    }

    public DateTime Date { get; private set; }

    public void StepDays(int n) => Date = Clamp(Date.AddDays(n));
    public void StepMonths(int n) => Date = Clamp(Date.AddMonths(n));
    public void StepYears(int n) => Date = Clamp(Date.AddYears(n));

    private static DateTime Clamp(DateTime d) => d.Year < 1900 ? new DateTime(1900, 1, 1) : d.Year > 2200 ? new DateTime(2200, 12, 31) : d;
}
