namespace Vortana.Tests.Support;

/// <summary>A test that needs file modes to hold for the game: on Unix, and when the tests run as root, with
/// setpriv to start the game as another user (file modes do not stop root).</summary>
public sealed class ConfinedFactAttribute : FactAttribute
{
    public ConfinedFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs a Unix system";
        else if (Environment.UserName == "root" && !File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv"))
            Skip = "the tests run as root and setpriv (util-linux) is not installed to run the game as another user";
    }
}
