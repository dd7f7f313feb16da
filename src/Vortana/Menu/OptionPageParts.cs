namespace Vortana.Menu;

/// <summary>What the option page is made of.</summary>
public sealed record OptionPageParts
{
    /// <summary>The blurred still of the game behind the page.</summary>
    public required RawImage Backdrop { get; init; }
    /// <summary>The sound tile's icon and the two pictures it switches between.</summary>
    public required Image SoundButton { get; init; }
    public required Sprite SoundOn { get; init; }
    public required Sprite SoundMute { get; init; }
    /// <summary>The quality tile's icon and its pictures, high first.</summary>
    public required Image QualityButton { get; init; }
    public required IReadOnlyList<Sprite> QualityIcons { get; init; }
    /// <summary>The game's version under the tiles.</summary>
    public required Label Version { get; init; }
}
