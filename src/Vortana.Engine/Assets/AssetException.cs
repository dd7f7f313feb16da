namespace Vortana.Engine.Assets;

/// <summary>A data asset is missing or malformed.</summary>
public sealed class AssetException : Exception
{
    public AssetException(string asset, string problem) : base($"data asset '{asset}' {problem}") { Asset = asset; }
    public string Asset { get; }
}
