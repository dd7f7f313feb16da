/*
 * Loads the regular files of a release package into memory so that tests can look them up by name
 * after the archive is closed. Open picks the format from the path's ending and fills the
 * dictionary, from which the other members answer. Asking for the bytes or mode of a missing name
 * fails the test, whereas Has just returns false.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Vortana.Tests.Release;

/// <summary>The files of a package (.tar.gz or .zip), read into memory: names with '/', their bytes and, for a
/// tar, their Unix modes.</summary>
internal sealed class PackageArchive
{
    /// <summary>
    /// Names are compared ordinally, so case matters; if an archive repeats a name, the later entry
    /// wins.
    /// </summary>
    private readonly Dictionary<string, (byte[] Data, UnixFileMode Mode)> files = new(StringComparer.Ordinal);

    private PackageArchive() { }

    public IReadOnlyCollection<string> Names => files.Keys;

    public static PackageArchive Open(string path)
    {
        var a = new PackageArchive();
        // Any other ending is read as a gzipped tar.
        if (path.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(path);
            foreach (var e in zip.Entries)
            {
                if (e.FullName.EndsWith('/')) continue;
                using var s = e.Open();
                // No mode is taken from a zip, so Mode returns no permission bits for its files.
                a.files[e.FullName] = (ReadAll(s), default);
            }
            return a;
        }
        using var file = File.OpenRead(path);
        using var gz = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is { } entry)
        {
            // Folders and links are skipped, so neither shows up in Names.
            if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)) continue;
            // An empty file has no data stream and is stored as an empty array. The data is copied
            // now because the reader moves forward through the gzip stream.
            a.files[entry.Name] = (entry.DataStream == null ? [] : ReadAll(entry.DataStream), entry.Mode);
        }
        return a;
    }

    public bool Has(string name) => files.ContainsKey(name);

    public byte[] Bytes(string name)
    {
        Assert.True(files.TryGetValue(name, out var f), $"the package has no {name}; it has {string.Join(", ", files.Keys.Order().Take(20))}");
        return f.Data;
    }

    public UnixFileMode Mode(string name)
    {
        Assert.True(files.TryGetValue(name, out var f), $"the package has no {name}");
        return f.Mode;
    }

    /// <summary>The names under <paramref name="folder"/> (which ends with '/'), relative to it.</summary>
    public SortedSet<string> Under(string folder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        // For example, "a/b/c.png" under "a/" becomes "b/c.png"; files in deeper folders are
        // included.
        foreach (var n in files.Keys)
            if (n.StartsWith(folder, StringComparison.Ordinal)) names.Add(n[folder.Length..]);
        return names;
    }

    private static byte[] ReadAll(Stream s)
    {
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }
}
