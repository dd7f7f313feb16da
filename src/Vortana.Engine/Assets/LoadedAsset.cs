namespace Vortana.Engine.Assets;

/// <summary>Data assets that the running engine loads on first use, for callers that carry on without them.</summary>
public static class LoadedAsset
{
    // Marks an asset that failed to load, so the failure is logged once and not retried every frame.
    private sealed class Failed<T>;

    /// <summary>The engine's instance of <typeparamref name="T"/>, loaded by <paramref name="load"/> (which
    /// holds it in <see cref="GameEngine.Instances"/>) on first use; null, logged once, when it cannot be loaded.</summary>
    public static T? TryGet<T>(Func<T> load) where T : class
    {
        var engine = GameEngine.Current;
        if (engine == null) return null;
        var loaded = engine.Instances.Get<T>();
        if (loaded != null) return loaded;
        if (engine.Instances.Get<Failed<T>>() != null) return null;
        try { return load(); }
        catch (AssetException e)
        {
            engine.Log.Error(e.Message);
            engine.Instances.Set(new Failed<T>());
            return null;
        }
    }
}
