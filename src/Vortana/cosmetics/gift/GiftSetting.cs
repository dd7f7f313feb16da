using System.Text.Json;
using Vortana.Platform;

namespace Vortana.Cosmetics;

/// <summary>The gift's settings asset: the waits before the next gift, in order of gifts opened.</summary>
public sealed class GiftSetting
{
    /// <summary>Resource name of the asset.</summary>
    public const string resourceName = "GiftSetting";

    /// <summary>One wait of the table.</summary>
    public sealed class Gift
    {
        /// <summary>Seconds before the next gift.</summary>
        public int leftTimes;
        /// <summary>Carried in the asset; the game does not read it.</summary>
        public int awaardAmount;
    }

    public Gift[] giftSettings = Array.Empty<Gift>();

    /// <summary>The loaded settings; loads them when they are not loaded yet. A missing or broken asset is a
    /// fatal set-up error (an <see cref="AssetException"/> naming the file).</summary>
    public static GiftSetting instance
    {
        get
        {
            var engine = Engine.Current ?? throw new InvalidOperationException("no engine is running");
            var s = engine.Instances.Get<GiftSetting>();
            if (s != null) return s;
            string file = "resources/" + resourceName + ".json";
            s = Read(engine.Assets.ReadText(file), file);
            engine.Instances.Set(s);
            return s;
        }
    }

    /// <summary>The settings, or null (logged once) when they cannot be loaded: for callers that carry on
    /// without the gift.</summary>
    public static GiftSetting? TryInstance() => LoadedAsset.TryGet(static () => instance);

    /// <summary>Parses and checks the settings: a non-empty table of waits of 0 seconds or more.</summary>
    public static GiftSetting Read(string text, string file)
    {
        GiftSetting? s;
        try { s = JsonSerializer.Deserialize(text, GameJsonContext.Default.GiftSetting); }
        catch (JsonException e) { throw new AssetException(file, $"is not valid JSON: {e.Message}"); }
        if (s == null || s.giftSettings == null || s.giftSettings.Length == 0)
            throw new AssetException(file, "lists no wait in \"giftSettings\"");
        for (int i = 0; i < s.giftSettings.Length; i++)
        {
            var g = s.giftSettings[i];
            if (g == null) throw new AssetException(file, $"entry {i} of \"giftSettings\" is empty");
            if (g.leftTimes < 0) throw new AssetException(file, $"entry {i}: \"leftTimes\" {g.leftTimes} is negative (a wait is 0 seconds or more)");
        }
        return s;
    }

    /// <summary>The wait after <paramref name="playTimes"/> gifts opened: that entry, or the last one past the end.</summary>
    public static Gift GetNextGiftRequireTime(int playTimes)
    {
        var table = instance.giftSettings;
        return playTimes >= 0 && playTimes < table.Length ? table[playTimes] : table[^1];
    }
}
