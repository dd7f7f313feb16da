using System.Text.Json;
using System.Text.Json.Serialization;
using Vortana.Gift;
using Vortana.Native;

namespace Vortana;

/// <summary>The readers of the game's JSON assets, made at build time: they need no reflection, so an
/// ahead-of-time compiled, trimmed program reads the assets as the usual one does.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(ServiceConfig))]
[JsonSerializable(typeof(GiftSetting))]
internal sealed partial class GameJsonContext : JsonSerializerContext
{
}
