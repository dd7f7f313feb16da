using System.Reflection;
using System.Runtime.InteropServices;

namespace Vortana.Engine.App;

/// <summary>Facts about the application and the platform, for game code.</summary>
public static class Application
{
    public const string productName = "Vortana";
    public const string identifier = "com.vortana.stack";
    /// <summary>The version the build was given (one place in the repository), as the player sees it.</summary>
    public static string version =>
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
    /// <summary>The name, the version and the platform the program was built for, as the log's first line.</summary>
    public static string versionLine => $"{productName} {version} ({RuntimeInformation.RuntimeIdentifier})";
    /// <summary>The platform's name as the game shows it ("Desktop" here, "Headless" in tests).</summary>
    public static string platform => GameEngine.Current?.Options.Headless == false ? "Desktop" : "Headless";
    public static bool isHeadless => GameEngine.Current?.Options.Headless ?? true;
    public static string temporaryCachePath =>
        GameEngine.Current?.Options.CacheDir ?? Path.Combine(Path.GetTempPath(), "vortana-cache");

    /// <summary>Whether the network can be reached (the platform's reachability service; none means no).</summary>
    public static bool isNetworkReachable => GameEngine.Current?.GetService<IPlatformServices>()?.IsNetworkReachable ?? false;

    /// <summary>Opens a web address with the system's handler; only http and https addresses are opened.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u) || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"not opened, not a web address: {url}");
            return false;
        }
        var s = GameEngine.Current?.GetService<IPlatformServices>();
        if (s == null) { Log.Info($"open url (no handler): {url}"); return false; }
        return s.OpenUrl(u);
    }

    public static void Quit() => GameEngine.Current?.RequestQuit();
}
