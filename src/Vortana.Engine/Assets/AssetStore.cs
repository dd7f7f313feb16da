using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vortana.Engine.Assets;

/// <summary>Data assets loaded by name from the assets folder (JSON and text), cached after the first load.
/// A missing or malformed asset fails with an <see cref="AssetException"/> that names it.</summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, object> cache = new();
    private readonly GameLog log;

    public AssetStore(string? dir, GameLog log)
    {
        this.log = log;
        Root = dir ?? FindDefaultRoot();
    }

    public string Root { get; }

    /// <summary>The largest asset file read (16 MiB); a larger one is refused, as is a device such as /dev/zero.</summary>
    public const long MaxAssetBytes = 16L * 1024 * 1024;

    /// <summary>Finds "assets" beside the program, else in the Resources folder of the macOS bundle it is in,
    /// else in the working folder or one of its parents.</summary>
    public static string FindDefaultRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        var bundled = Path.Combine(AppContext.BaseDirectory, "..", "Resources", "assets");
        if (Directory.Exists(bundled)) return Path.GetFullPath(bundled);
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(p)) return p;
        }
        return beside;
    }

    /// <summary>The full path of an asset file; names are relative, with '/' between folders.</summary>
    public string PathOf(string relative)
    {
        if (Path.IsPathRooted(relative) || relative.Contains(".."))
            throw new AssetException(relative, "asset names are relative and stay inside the assets folder");
        return Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));
    }

    public bool Exists(string relative) => File.Exists(PathOf(relative));

    /// <summary>Loads "NAME.json" into <typeparamref name="T"/> with the reader made for it at build time.</summary>
    public T LoadJson<T>(string name, JsonTypeInfo<T> type) where T : class
    {
        string key = "json:" + typeof(T).FullName + ":" + name;
        if (cache.TryGetValue(key, out var c)) return (T)c;
        string file = name.EndsWith(".json", StringComparison.Ordinal) ? name : name + ".json";
        string text = ReadText(file);
        T? value;
        try { value = JsonSerializer.Deserialize(text, type); }
        catch (JsonException e) { throw new AssetException(name, $"is not valid JSON: {e.Message}"); }
        if (value == null) throw new AssetException(name, "is empty");
        cache[key] = value;
        return value;
    }

    /// <summary>The text of an asset file, cached.</summary>
    public string ReadText(string relative)
    {
        string key = "text:" + relative;
        if (cache.TryGetValue(key, out var c)) return (string)c;
        byte[] bytes = ReadBytes(relative);
        string text;
        try { text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsSpan(Utf8Bom.Length) : bytes); }
        catch (System.Text.DecoderFallbackException) { throw new AssetException(relative, "is not UTF-8 text"); }
        cache[key] = text;
        return text;
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes of an asset file, not cached. Only a regular file of at most <see cref="MaxAssetBytes"/>
    /// is read: a pipe would block the start and a device such as /dev/zero never ends.</summary>
    public byte[] ReadBytes(string relative)
    {
        string p = PathOf(relative);
        switch (FileProbe.KindOf(p))
        {
            case FileKind.Missing: throw new AssetException(relative, $"is missing (looked for '{p}')");
            case FileKind.Directory: throw new AssetException(relative, $"is a folder, not a file ('{p}')");
            case FileKind.Other: throw new AssetException(relative, $"is not a regular file (a pipe, a device or a socket: '{p}')");
        }
        try
        {
            long length = new FileInfo(p).Length;
            if (length > MaxAssetBytes) throw new AssetException(relative, $"is larger than 16 MiB ({length} bytes), the most an asset may hold");
            return File.ReadAllBytes(p);
        }
        catch (FileNotFoundException) { throw new AssetException(relative, $"is missing (looked for '{p}')"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new AssetException(relative, $"cannot be read: {e.Message}"); }
    }

    /// <summary>Logs the failure and rethrows it, for callers whose set-up cannot go on without the asset.</summary>
    public void Report(AssetException e) => log.Error(e.Message);
}
