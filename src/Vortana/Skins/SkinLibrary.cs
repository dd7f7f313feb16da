namespace Vortana.Skins;

/// <summary>The skin catalogue, a data asset loaded by name on first use and kept by the engine.</summary>
public sealed class SkinLibrary
{
    /// <summary>Resource name of the catalogue (spelled so).</summary>
    public const string assetName = "SkinLibary";

    /// <summary>The catalogue in the order the shop shows it.</summary>
    public List<Skin> allSkin = new();

    /// <summary>The loaded catalogue; loads it when it is not loaded yet.</summary>
    public static SkinLibrary instance
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var lib = engine.Instances.Get<SkinLibrary>();
            if (lib != null) return lib;
            lib = GetInstance();
            engine.Instances.Set(lib);
            return lib;
        }
    }

    /// <summary>Loads the catalogue asset. A missing asset fails with "No SkinLibrary In Resources folder";
    /// a damaged or invalid one with a message naming the file and the broken rule.</summary>
    public static SkinLibrary GetInstance()
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
        string file = SkinCatalogueReader.FileOf(assetName);
        if (!engine.Assets.Exists(file))
        {
            engine.Log.Error("No SkinLibrary In Resources folder");
            throw new AssetException(file, "is missing: No SkinLibrary In Resources folder");
        }
        var lib = new SkinLibrary();
        lib.allSkin.AddRange(SkinCatalogueReader.Read(engine.Assets.ReadText(file), file));
        return lib;
    }

    /// <summary>The catalogue, or null (logged) when it cannot be loaded: for callers that carry on without skins.</summary>
    public static SkinLibrary? TryInstance() => LoadedAsset.TryGet(static () => instance);

    public static List<Skin> AllSkin => instance.allSkin;

    /// <summary>The skin with <paramref name="id"/>, or null when none has it.</summary>
    public static Skin? GetSkinByID(int id)
    {
        var all = AllSkin;
        Skin? found = null;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].uniqueID != id) continue;
            if (found != null) throw new InvalidOperationException($"two skins have the id {id}");
            found = all[i];
        }
        return found;
    }

    /// <summary>Catalogue maintenance: empties the catalogue and copies every skin of <paramref name="list"/> in.</summary>
    public static void SetData(List<Skin> list)
    {
        var all = AllSkin;
        all.Clear();
        all.AddRange(list);
    }

    /// <summary>Catalogue maintenance: <paramref name="list"/> becomes the catalogue.</summary>
    public void SetNewSkin(List<Skin> list) => allSkin = list;

    /// <summary>Catalogue maintenance: orders the catalogue by tier, keeping the order within a tier.</summary>
    public static void SortByTier()
    {
        var all = AllSkin;
        var sorted = all.OrderBy(s => s.tier).ToList();
        all.Clear();
        all.AddRange(sorted);
    }
}
