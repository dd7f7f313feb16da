namespace Vortana.Menu;

/// <summary>The main screen's states; the values are what the screen animator's "UIState" holds.</summary>
public enum UIState
{
    Menu = 0,
    Game = 1,
    Option = 2,
    Skin = 3,
    /// <summary>Never entered.</summary>
    COUNT = 4,
    Share = 5,
    /// <summary>The menu reached by skipping the opening.</summary>
    SkipOpening = 6,
    Gift = 7,
    /// <summary>The opening shown when the game scene starts.</summary>
    Opening = 8,
}
