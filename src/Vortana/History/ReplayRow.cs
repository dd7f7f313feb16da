namespace Vortana.History;

/// <summary>A row of the replays list: the date, the length, the score and a pin when pinned.</summary>
public sealed class ReplayRow : Component
{
    public Image? face;
    public Label? date;
    public Label? length;
    public Label? score;
    public SceneObject? pin;
    public Color faceColor = Color.white;
    public Color selectedColor = Color.white;

    public void Show(ReplayEntry entry, bool selected)
    {
        var h = entry.Header;
        if (date != null) date.Text = HistoryPages.DateText(h.Date);
        if (length != null) length.Text = HistoryPages.LengthText(h.Seconds);
        score?.SetNumber(h.Score);
        pin?.SetActive(h.Pinned);
        if (face != null) face.Color = selected ? selectedColor : faceColor;
    }
}
