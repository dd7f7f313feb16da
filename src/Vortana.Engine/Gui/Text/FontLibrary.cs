namespace Vortana.Engine.Gui.Text;

/// <summary>Font faces from the assets folder ("fonts/NAME.otf" or "fonts/NAME.ttf"), read once per engine. A
/// face named "…-Regular" gets the "…-Bold" face beside it as its bold face.</summary>
internal static class FontLibrary
{
    // The faces read so far, by file path; held by the running engine.
    private sealed class Cache
    {
        public readonly Dictionary<string, FontAsset> faces = new();
    }

    public static FontAsset Load(AssetStore assets, string name)
    {
        var cache = GameEngine.Current?.Instances.GetOrAdd(static () => new Cache()).faces ?? new Dictionary<string, FontAsset>();
        string? file = FileOf(assets, name);
        if (file == null) throw new AssetException($"fonts/{name}", "is missing (no .otf or .ttf of that name in the fonts folder)");
        string path = assets.PathOf(file);
        if (cache.TryGetValue(path, out var f)) return f;
        f = Read(assets, name, file, path);
        if (name.EndsWith("-Regular", StringComparison.Ordinal))
        {
            string boldName = name[..^"Regular".Length] + "Bold";
            string? boldFile = FileOf(assets, boldName);
            if (boldFile != null)
            {
                string bp = assets.PathOf(boldFile);
                if (!cache.TryGetValue(bp, out var bold)) cache[bp] = bold = Read(assets, boldName, boldFile, bp);
                f.BoldFace = bold;
            }
        }
        cache[path] = f;
        return f;
    }

    private static string? FileOf(AssetStore assets, string name)
    {
        foreach (var ext in Extensions)
        {
            string file = $"fonts/{name}{ext}";
            if (assets.Exists(file)) return file;
        }
        return null;
    }

    private static readonly string[] Extensions = { ".otf", ".ttf" };

    private static FontAsset Read(AssetStore assets, string name, string file, string path)
    {
        byte[] bytes = assets.ReadBytes(file);
        try { return FontAsset.FromData(name, bytes, path); }
        catch (InvalidDataException e) { throw new AssetException(file, e.Message); }
    }
}
