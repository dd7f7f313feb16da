using System.Globalization;

namespace Vortana.Screens;

/// <summary>The decimal text of numbers the labels show, made once per number and suffix and kept, so a
/// count or a score change allocates nothing once the numbers have been seen.</summary>
public static class NumberText
{
    private const int Cached = 4096;
    private static readonly string?[] plain = Fill();
    private static readonly Dictionary<string, string?[]> suffixed = new(StringComparer.Ordinal);

    /// <summary>The digits of <paramref name="v"/> followed by <paramref name="suffix"/>.</summary>
    public static string Of(int v, string suffix = "")
    {
        if (v < 0 || v >= Cached) return Make(v, suffix);
        if (suffix.Length == 0) return plain[v] ??= Make(v, suffix);
        if (!suffixed.TryGetValue(suffix, out var table))
        {
            table = new string?[Cached];
            suffixed[suffix] = table;
        }
        return table[v] ??= Make(v, suffix);
    }

    // Every score and coin count a round can reach is made up front, so the first round allocates no more
    // than later ones.
    private static string?[] Fill()
    {
        var t = new string?[Cached];
        for (int i = 0; i < Cached; i++) t[i] = i.ToString(CultureInfo.InvariantCulture);
        return t;
    }

    private static string Make(int v, string suffix) => v.ToString(CultureInfo.InvariantCulture) + suffix;
}
