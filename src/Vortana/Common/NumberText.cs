using System.Globalization;

namespace Vortana.Common;

/// <summary>The decimal text of numbers the labels show, made once per number and suffix and kept by the
/// running engine, so a count or a score change allocates nothing once the numbers have been seen.</summary>
public static class NumberText
{
    private const int Prefilled = 4096;
    // Larger numbers (coin balances of a long career) are kept too, up to this many per engine.
    private const int MostKept = 1 << 16;
    // Every score and coin count a round can reach is made up front, so the first round allocates no more
    // than later ones. Immutable once made, so engines on every thread share it.
    private static readonly string[] plain = Fill();

    private sealed class Cache
    {
        public readonly Dictionary<int, string> large = new();
        public readonly Dictionary<string, Dictionary<int, string>> suffixed = new(StringComparer.Ordinal);
    }

    /// <summary>The digits of <paramref name="v"/> followed by <paramref name="suffix"/>.</summary>
    public static string Of(int v, string suffix = "")
    {
        if (suffix.Length == 0 && v >= 0 && v < Prefilled) return plain[v];
        var cache = GameEngine.Current?.Instances.GetOrAdd(static () => new Cache());
        if (cache == null) return Make(v, suffix);
        Dictionary<int, string> table;
        if (suffix.Length == 0) table = cache.large;
        else if (!cache.suffixed.TryGetValue(suffix, out table!))
        {
            table = new Dictionary<int, string>();
            cache.suffixed[suffix] = table;
        }
        if (table.TryGetValue(v, out var text)) return text;
        text = Make(v, suffix);
        if (table.Count < MostKept) table[v] = text;
        return text;
    }

    private static string[] Fill()
    {
        var t = new string[Prefilled];
        for (int i = 0; i < Prefilled; i++) t[i] = i.ToString(CultureInfo.InvariantCulture);
        return t;
    }

    private static string Make(int v, string suffix) => v.ToString(CultureInfo.InvariantCulture) + suffix;
}
