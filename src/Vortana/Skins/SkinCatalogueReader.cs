/*
 * Turns the catalogue's JSON text into a list of Skin objects, stopping at the first broken rule
 * with an exception, so a caller never receives a partial list. Read parses the text and checks
 * what concerns the whole list, while ReadSkin checks one entry, fetching its fields through Int,
 * OptString and Colour. SkinLibrary.GetInstance passes in the text together with the path from
 * FileOf, which serves here only to label errors. No state is kept between calls.
 */
using System.Text.Json;

namespace Vortana.Skins;

/// <summary>
/// Reads the skin catalogue file and checks every rule the game relies on: ids unique and not negative,
/// tiers 0 to 4, a tier-0 skin, id 0 free, the four theme colours given. Any fault is an
/// <see cref="AssetException"/> naming the file, the entry and the rule.
/// </summary>
public static class SkinCatalogueReader
{
    /// <summary>
    /// ReadSkin rejects an entry holding a name outside this list, compared case-sensitively, so a
    /// new field must be added here as well as read there.
    /// </summary>
    private static readonly string[] Known =
    {
        "name", "creator", "tier", "cylinderMaterial", "backgroundMaterial", "skyColor", "equatorColor",
        "groundColor", "camBGColor", "buttonTexture", "lockDelete", "uniqueID", "buttonColor", "textColor",
    };

    /// <summary>The file of the asset named <paramref name="assetName"/>, under the resources folder.</summary>
    public static string FileOf(string assetName) => "resources/" + assetName + ".json";

    /// <summary>
    /// The result keeps the order of the file, which is the order the catalogue starts with.
    /// </summary>
    public static List<Skin> Read(string text, string file)
    {
        JsonDocument doc;
        // Comments and trailing commas are tolerated; other syntax errors are rethrown with the
        // file's name.
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new AssetException(file, $"is not valid JSON: {e.Message}"); }
        using (doc)
        {
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("allSkin", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new AssetException(file, "must be an object with the list \"allSkin\"");
            // TryGetProperty would silently pick one of two equal names, so repeats are refused.
            // Unknown names at this level are let through, unlike inside an entry.
            if (AssetJson.RepeatedField(root) is string twice) throw new AssetException(file, $"\"{twice}\" is given twice");
            var skins = new List<Skin>();
            var ids = new HashSet<int>();
            int index = 0;
            foreach (var e in list.EnumerateArray())
            {
                var skin = ReadSkin(e, file, index);
                // A repeated id would otherwise surface only later, when SkinLibrary.GetSkinByID
                // throws on it.
                if (!ids.Add(skin.uniqueID))
                    throw new AssetException(file, $"entry {index}: the uniqueID {skin.uniqueID} is used twice (every id occurs once)");
                skins.Add(skin);
                index++;
            }
            // Tested before the tier rule, which an empty list would also break with a less
            // telling message.
            if (skins.Count == 0) throw new AssetException(file, "lists no skin");
            if (!skins.Exists(s => s.tier == 0)) throw new AssetException(file, "has no tier-0 skin (the first one is the default skin)");
            return skins;
        }
    }

    private static Skin ReadSkin(JsonElement e, string file, int index)
    {
        string at = $"entry {index}";
        if (e.ValueKind != JsonValueKind.Object) throw new AssetException(file, $"{at} is not an object");
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(Known, p.Name) < 0) throw new AssetException(file, $"{at}: unknown field \"{p.Name}\"");
        string? twice = AssetJson.RepeatedField(e);
        if (twice != null)
        {
            // The id is not validated yet, so its raw text is quoted, and only when it is a
            // number.
            string id = e.TryGetProperty("uniqueID", out var u) && u.ValueKind == JsonValueKind.Number ? $" (uniqueID {u.GetRawText()})" : "";
            throw new AssetException(file, $"{at}{id}: \"{twice}\" is given twice");
        }
        // The id is read first so that later messages can name it beside the zero-based index.
        var s = new Skin
        {
            uniqueID = Int(e, "uniqueID", file, at),
        };
        at = $"entry {index} (uniqueID {s.uniqueID})";
        s.name = OptString(e, "name", file, at);
        s.tier = Int(e, "tier", file, at);
        if (s.uniqueID < 0) throw new AssetException(file, $"{at}: the uniqueID is negative (negative ids are the shop's own buttons)");
        if (s.tier < 0 || s.tier > 4) throw new AssetException(file, $"{at}: tier {s.tier} is outside 0 to 4");
        if (s.uniqueID == 0 && s.tier != 0) throw new AssetException(file, $"{at}: the skin with id 0 must have tier 0 (the shop never locks it)");
        string? creator = OptString(e, "creator", file, at);
        // A missing or null creator passes too.
        if (creator != null && creator != nameof(Skin.Creator.ALL)) throw new AssetException(file, $"{at}: creator \"{creator}\" is not ALL");
        s.creator = Skin.Creator.ALL;
        s.cylinderMaterial = OptString(e, "cylinderMaterial", file, at);
        s.backgroundMaterial = OptString(e, "backgroundMaterial", file, at);
        // A null fallback makes the colour mandatory.
        s.skyColor = Colour(e, "skyColor", file, at, null);
        s.equatorColor = Colour(e, "equatorColor", file, at, null);
        s.groundColor = Colour(e, "groundColor", file, at, null);
        s.camBGColor = Colour(e, "camBGColor", file, at, null);
        // White applies only when the key is absent; an explicit null is still an error.
        s.buttonColor = Colour(e, "buttonColor", file, at, Color.white);
        s.textColor = Colour(e, "textColor", file, at, Color.white);
        // When absent, the value Skin starts with stays; null is refused here.
        if (e.TryGetProperty("lockDelete", out var ld))
        {
            if (ld.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new AssetException(file, $"{at}: \"lockDelete\" is not true or false");
            s.lockDelete = ld.GetBoolean();
        }
        string? picture = OptString(e, "buttonTexture", file, at);
        if (picture != null)
        {
            s.pattern = picture;
            // Must follow the id and colours, since Make paints with them: "tower" on skin 7
            // builds the picture "skin-tower-7". Make returns null for an unknown name, which
            // becomes the error.
            s.buttonTexture = SkinPictures.Make(picture, s)
                ?? throw new AssetException(file, $"{at}: buttonTexture \"{picture}\" is not one of {string.Join(", ", SkinPictures.Names)}");
        }
        return s;
    }

    private static int Int(JsonElement e, string key, string file, string at)
    {
        if (!e.TryGetProperty(key, out var v)) throw new AssetException(file, $"{at}: \"{key}\" is missing");
        // TryGetInt32 throws on a non-number, hence the kind test first; it returns false for 1.5
        // or 3000000000.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) throw new AssetException(file, $"{at}: \"{key}\" is not a whole number");
        return n;
    }

    private static string? OptString(JsonElement e, string key, string file, string at)
    {
        // Absent and null both count as not given, while an empty string is returned as it is.
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) throw new AssetException(file, $"{at}: \"{key}\" is not a text");
        try { return v.GetString(); }
        catch (InvalidOperationException) { throw new AssetException(file, $"{at}: \"{key}\" is not valid text (it holds half of a surrogate pair)"); }
    }

    private static Color Colour(JsonElement e, string key, string file, string at, Color? fallback)
    {
        if (!e.TryGetProperty(key, out var v))
        {
            if (fallback is { } f) return f;
            throw new AssetException(file, $"{at}: \"{key}\" is missing");
        }
        if (v.ValueKind != JsonValueKind.String || !Color.TryParseHex(v.GetString(), out var c))
            throw new AssetException(file, $"{at}: \"{key}\" is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        return c;
    }
}
