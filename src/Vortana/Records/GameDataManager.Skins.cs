using Vortana.Skins;

namespace Vortana.Records;

public static partial class GameDataManager
{
    private const string PP_SKIN_AVAILABLE = RecordKeys.PP_SKIN_AVAILABLE;
    private const string PP_SKIN_LAST = RecordKeys.PP_SKIN_LAST;
    private const string PP_lastAvailable = RecordKeys.PP_lastAvailable;
    private const string PP_SKIN_IS_RANDOM = RecordKeys.PP_SKIN_IS_RANDOM;

    /// <summary>Skin price of each tier, 0 to 4.</summary>
    public static IReadOnlyList<int> PriceTier { get; } = Array.AsReadOnly(new int[] { 0, 1000, 2000, 5000, 10000 });

    // The ownership cache of the running engine: rebuilt after an unlock.
    private sealed class SkinCache
    {
        public readonly Dictionary<int, bool> skinAvailableDict = new();
        public bool isDirty;
    }

    private static SkinCache Cache =>
        (GameEngine.Current ?? throw new InvalidOperationException("no engine is running")).Instances.GetOrAdd(static () => new SkinCache());

    public static int GetPriceByTier(int tier)
    {
        if (tier < 0 || tier >= PriceTier.Count) throw new ArgumentOutOfRangeException(nameof(tier), tier, "tiers run from 0 to 4");
        return PriceTier[tier];
    }

    /// <summary>Whether the player owns the skin; negative ids (the shop's own buttons) always are, and a
    /// tier-0 skin is recorded as owned when first asked about.</summary>
    public static bool GetSkinAvailable(int id)
    {
        if (id < 0) return true;
        var skin = SkinLibrary.GetSkinByID(id) ?? throw new ArgumentException($"no skin has the id {id}", nameof(id));
        if (skin.tier == 0) GameDataBridge.SetBool(PP_SKIN_AVAILABLE + id, true);
        return GameDataBridge.GetBool(PP_SKIN_AVAILABLE + id, false);
    }

    public static void UnLockSkin(int id)
    {
        GameDataBridge.SetBool(PP_SKIN_AVAILABLE + id, true);
        Cache.isDirty = true;
    }

    /// <summary>Buys the skin when the balance covers its price (an equal balance does).</summary>
    public static bool PurchaseSkin(int id)
    {
        var skin = SkinLibrary.GetSkinByID(id) ?? throw new ArgumentException($"no skin has the id {id}", nameof(id));
        int price = skin.price;
        if (Currency < price) return false;
        Currency -= price;
        UnLockSkin(id);
        return true;
    }

    /// <summary>Ownership of every skin in catalogue order. The map is the shared cache: read it only.</summary>
    public static Dictionary<int, bool> GetAllSkinAvailableStatus()
    {
        var cache = Cache;
        var map = cache.skinAvailableDict;
        if (map.Count == 0 || cache.isDirty)
        {
            map.Clear();
            var all = SkinLibrary.AllSkin;
            for (int i = 0; i < all.Count; i++) map[all[i].uniqueID] = GetSkinAvailable(all[i].uniqueID);
            cache.isDirty = false;
        }
        return map;
    }

    private static int DefaultSkinID()
    {
        var all = SkinLibrary.AllSkin;
        for (int i = 0; i < all.Count; i++) if (all[i].tier == 0) return all[i].uniqueID;
        throw new InvalidOperationException("the skin catalogue has no tier-0 skin");
    }

    /// <summary>The skin applied last, owned or only tried on.</summary>
    public static int GetLastSkinID() => GameDataBridge.GetInt(PP_SKIN_LAST, DefaultSkinID());
    public static void SetLastSkinID(int id) => GameDataBridge.SetInt(PP_SKIN_LAST, id);

    /// <summary>The owned skin applied last.</summary>
    public static int GetLastAvailableSkinID() => GameDataBridge.GetInt(PP_lastAvailable, DefaultSkinID());
    public static void SetLastAvailableSkinID(int id) => GameDataBridge.SetInt(PP_lastAvailable, id);

    /// <summary>Random-skin mode.</summary>
    public static bool GetSkinIsRandom() => GameDataBridge.GetBool(PP_SKIN_IS_RANDOM, false);
    public static void SetSkinIsRandom(bool isRandom) => GameDataBridge.SetBool(PP_SKIN_IS_RANDOM, isRandom);
}
