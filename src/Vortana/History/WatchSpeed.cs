namespace Vortana.History;

/// <summary>The speeds a replay plays at, in the order the speed control steps through them.</summary>
public static class WatchSpeed
{
    public static readonly float[] All = { 0.5f, 1f, 2f, 4f };

    /// <summary>The speed after <paramref name="speed"/>, round to the slowest after the fastest.</summary>
    public static float Next(float speed)
    {
        for (int i = 0; i < All.Length; i++) if (All[i] > speed) return All[i];
        return All[0];
    }

    /// <summary>The speed as the control shows it ("0.5×", "4×").</summary>
    public static string Text(float speed) => speed.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "×";
}
