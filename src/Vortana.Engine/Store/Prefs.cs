/*
 * Forwards preference reads and writes to the current engine's PreferenceStore and keeps no state
 * of its own.
 */
namespace Vortana.Engine.Store;

/// <summary>The running engine's preference store, for game code.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on each access, so calls follow whichever engine is current; one must exist, since
    /// a null Current throws NullReferenceException.
    /// </summary>
    private static PreferenceStore S => GameEngine.Current!.Prefs;
    public static bool HasKey(string key) => S.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
}
