namespace Vortana.Engine.App;

/// <summary>Host services of the operating system that the game reaches through the platform.</summary>
public interface IPlatformServices
{
    bool IsNetworkReachable { get; }
    /// <summary>Opens an http(s) address in the system browser; false when it could not.</summary>
    bool OpenUrl(Uri address);
    /// <summary>Opens a file with the system's handler; false when it could not.</summary>
    bool OpenFile(string path);
}
