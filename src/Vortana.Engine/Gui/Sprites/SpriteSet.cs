namespace Vortana.Engine.Gui.Sprites;

/// <summary>The sprites a label's text can show inline with &lt;sprite=N&gt;.</summary>
public sealed class SpriteSet
{
    public SpriteSet(string name, params Sprite[] sprites)
    {
        Name = name;
        Sprites = sprites;
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Sprites { get; }

    public Sprite? Get(int index) => index >= 0 && index < Sprites.Count ? Sprites[index] : null;

    private static readonly Lazy<SpriteSet> game = new(() => new SpriteSet("game", Icons.Coin, Icons.Hammer, Icons.Star, Icons.Heart, Icons.Gift));

    /// <summary>The game's set: 0 the coin, 1 the hammer, then star, heart and gift.</summary>
    public static SpriteSet Default => game.Value;
}
