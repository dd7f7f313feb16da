using System.Text.Json;

namespace Vortana.Gift;

/// <summary>The gift's settings asset: the waits before the next gift, in order of gifts opened.</summary>
public sealed class GiftSetting
{
    /// <summary>Resource name of the asset.</summary>
    public const string resourceName = "GiftSetting";
    /// <summary>The asset's file, under the assets folder.</summary>
    public const string FileName = "resources/" + resourceName + ".json";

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
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var s = engine.Instances.Get<GiftSetting>();
            if (s != null) return s;
            s = Read(engine.Assets.ReadText(FileName), FileName);
            engine.Instances.Set(s);
            return s;
        }
    }

    /// <summary>The settings, or null (logged once) when they cannot be loaded: for callers that carry on
    /// without the gift.</summary>
    public static GiftSetting? TryInstance() => LoadedAsset.TryGet(static () => instance);

    /// <summary>Parses and checks the settings: a non-empty table of waits of 0 seconds or more. As in the skin
    /// catalogue, unknown, missing and repeated fields are refused, so a misspelt wait never reads as 0 s.</summary>
    public static GiftSetting Read(string text, string file)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new AssetException(file, $"is not valid JSON: {e.Message}"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new AssetException(file, "must be an object with the list \"giftSettings\"");
            foreach (var p in root.EnumerateObject())
                if (p.Name != nameof(giftSettings)) throw new AssetException(file, $"unknown field \"{p.Name}\" (the settings hold only \"giftSettings\")");
            if (AssetJson.RepeatedField(root) is string twice) throw new AssetException(file, $"\"{twice}\" is given twice");
            if (!root.TryGetProperty(nameof(giftSettings), out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
                throw new AssetException(file, "lists no wait in \"giftSettings\"");
            var gifts = new List<Gift>();
            int i = 0;
            foreach (var e in list.EnumerateArray()) gifts.Add(ReadGift(e, file, $"entry {i++} of \"giftSettings\""));
            return new GiftSetting { giftSettings = gifts.ToArray() };
        }
    }

    private static readonly string[] GiftFields = { nameof(Gift.leftTimes), nameof(Gift.awaardAmount) };

    private static Gift ReadGift(JsonElement e, string file, string at)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new AssetException(file, $"{at} is empty or not an object");
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(GiftFields, p.Name) < 0) throw new AssetException(file, $"{at}: unknown field \"{p.Name}\" (the fields are {string.Join(", ", GiftFields)})");
        if (AssetJson.RepeatedField(e) is string twice) throw new AssetException(file, $"{at}: \"{twice}\" is given twice");
        var g = new Gift { leftTimes = Int(e, nameof(Gift.leftTimes), file, at, required: true) };
        g.awaardAmount = Int(e, nameof(Gift.awaardAmount), file, at, required: false);
        if (g.leftTimes < 0) throw new AssetException(file, $"{at}: \"leftTimes\" {g.leftTimes} is negative (a wait is 0 seconds or more)");
        return g;
    }

    private static int Int(JsonElement e, string key, string file, string at, bool required)
    {
        if (!e.TryGetProperty(key, out var v))
        {
            if (required) throw new AssetException(file, $"{at}: \"{key}\" is missing");
            return 0;
        }
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) throw new AssetException(file, $"{at}: \"{key}\" is not a whole number");
        return n;
    }

    /// <summary>The wait after <paramref name="playTimes"/> gifts opened: that entry, or the last one past the end.</summary>
    public static Gift GetNextGiftRequireTime(int playTimes)
    {
        var table = instance.giftSettings;
        return playTimes >= 0 && playTimes < table.Length ? table[playTimes] : table[^1];
    }
}
