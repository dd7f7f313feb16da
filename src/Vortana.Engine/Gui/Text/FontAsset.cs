namespace Vortana.Engine.Gui.Text;

/// <summary>
/// A font face as text layout sees it: vertical metrics and advances in ems, and which characters it has.
/// The same file is what the window host draws the glyphs from, so layout headless and in the window agree.
/// </summary>
public sealed class FontAsset
{
    private readonly Dictionary<int, ushort> glyphOf;
    private readonly ushort[] advances;
    private readonly float em;
    private readonly float fixedAdvance;

    private FontAsset(string name, string? path, FontFileReader.Data d)
    {
        Name = name;
        FilePath = path;
        glyphOf = d.GlyphOf;
        advances = d.Advances;
        em = d.UnitsPerEm;
        Ascender = d.Ascender / em;
        Descender = d.Descender / em;
        LineGap = d.LineGap / em;
    }

    private FontAsset(string name, float advance)
    {
        Name = name;
        glyphOf = new Dictionary<int, ushort>();
        advances = Array.Empty<ushort>();
        em = 1;
        fixedAdvance = advance;
        Ascender = 0.9f;
        Descender = -0.25f;
    }

    public string Name { get; }
    /// <summary>The font file (null for the built-in stand-in).</summary>
    public string? FilePath { get; }
    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascender { get; }
    /// <summary>Depth below the baseline, in ems (negative).</summary>
    public float Descender { get; }
    public float LineGap { get; }
    public float LineHeight => Ascender - Descender + LineGap;
    /// <summary>The bold face of the same family, or null (bold is then drawn thicker).</summary>
    public FontAsset? BoldFace { get; internal set; }
    /// <summary>A stand-in without a file: every character one width, none with a glyph.</summary>
    public bool IsStandIn => FilePath == null;

    public bool HasGlyph(int codepoint) => glyphOf.ContainsKey(codepoint);

    /// <summary>Every character the face has a glyph for.</summary>
    public IReadOnlyCollection<int> Codepoints => glyphOf.Keys;

    /// <summary>The advance of a character in ems (the missing-glyph box for characters it lacks).</summary>
    public float Advance(int codepoint)
    {
        if (IsStandIn) return fixedAdvance;
        int g = glyphOf.TryGetValue(codepoint, out var gi) ? gi : 0;
        return g < advances.Length ? advances[g] / em : 0;
    }

    public static FontAsset FromData(string name, byte[] data, string? path = null) =>
        new(name, path, FontFileReader.Read(data, name));

    /// <summary>Used when no font file can be read, so that layout still works.</summary>
    public static FontAsset StandIn { get; } = new("stand-in", 0.55f);

    public override string ToString() => Name;
}
