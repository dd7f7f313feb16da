using System.Text.Json;

namespace Vortana.Engine.Assets;

/// <summary>Checks the data assets' JSON readers share.</summary>
public static class AssetJson
{
    /// <summary>The first field name an object gives twice (JSON readers keep only one of them), or null.</summary>
    public static string? RepeatedField(JsonElement obj)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
            if (!seen.Add(p.Name)) return p.Name;
        return null;
    }
}
