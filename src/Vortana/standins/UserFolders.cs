namespace Vortana.Native.Desktop;

/// <summary>Folders of the user's account.</summary>
public static class UserFolders
{
    /// <summary>The user's pictures folder: the system's own, else "Pictures" in the home folder.</summary>
    public static string Pictures()
    {
        string p = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (!string.IsNullOrEmpty(p)) return p;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(string.IsNullOrEmpty(home) ? Path.GetTempPath() : home, "Pictures");
    }

    /// <summary>The name the local user goes by.</summary>
    public static string UserName()
    {
        string n = Environment.UserName;
        return string.IsNullOrWhiteSpace(n) ? "Player" : n;
    }
}
