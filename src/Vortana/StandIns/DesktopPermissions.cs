/*
 * Keeps permission answers in a dictionary that is filled from a JSON file at construction and
 * serves lookups from then on without reading the file. Set changes the dictionary and then writes
 * all of it back. Reading and writing share the words granted, denied and never, so a new state
 * needs a word in both switches.
 */
using static Vortana.Native.VK_APIController;

namespace Vortana.StandIns;

/// <summary>The player's answers to permission prompts, remembered across runs in the data folder. A
/// permission never asked for is denied and may be asked for.</summary>
public sealed class DesktopPermissions
{
    /// <summary>
    /// Names match by exact case; a missing key means never asked, which State reports just like a
    /// denial and only WasAsked tells apart.
    /// </summary>
    private readonly Dictionary<string, AndroidPermissionState> answers = new(StringComparer.Ordinal);
    private readonly JsonDataFile file;

    public DesktopPermissions(JsonDataFile file)
    {
        this.file = file;
        file.TryRead(root =>
        {
            if (!root.TryGetProperty("permissions", out var p) || p.ValueKind != System.Text.Json.JsonValueKind.Object)
                throw new FormatException("'permissions' is missing");
            // GetString gives null for a JSON null, which the last arm rejects like an unknown
            // word.
            foreach (var e in p.EnumerateObject())
                answers[e.Name] = e.Value.GetString() switch
                {
                    "granted" => AndroidPermissionState.PERMISSION_GRANTED,
                    "denied" => AndroidPermissionState.PERMISSION_DENIED,
                    "never" => AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK,
                    var s => throw new FormatException($"'{e.Name}' is \"{s}\""),
                };
        });
    }

    public AndroidPermissionState State(string permission) =>
        answers.TryGetValue(permission, out var s) ? s : AndroidPermissionState.PERMISSION_DENIED;

    /// <summary>The player has answered a prompt for this permission before.</summary>
    public bool WasAsked(string permission) => answers.ContainsKey(permission);

    public void Set(string permission, AndroidPermissionState state)
    {
        // Must come first, since the callback below writes from this dictionary.
        answers[permission] = state;
        file.Write(w =>
        {
            w.WriteNumber("version", 1);
            w.WriteStartObject("permissions");
            foreach (var kv in answers)
                w.WriteString(kv.Key, kv.Value switch
                {
                    AndroidPermissionState.PERMISSION_GRANTED => "granted",
                    AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK => "never",
                    _ => "denied",
                });
            w.WriteEndObject();
        });
    }
}
