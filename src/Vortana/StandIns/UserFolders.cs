namespace Vortana.StandIns;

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

    /// <summary>The user's full name as the system knows it (on Linux and the like, the first part of the
    /// account's comment field in /etc/passwd); null when there is none, and then the game says "You".</summary>
    public static string? FullUserName()
    {
        if (OperatingSystem.IsWindows()) return null;
        try { return FullNameFromPasswd(File.ReadAllText("/etc/passwd"), Environment.UserName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The full name of <paramref name="login"/> in a passwd file's text: its fifth field up to the
    /// first comma, trimmed; null when the account is not there or the name is empty.</summary>
    public static string? FullNameFromPasswd(string passwd, string login)
    {
        if (string.IsNullOrEmpty(login)) return null;
        foreach (var line in passwd.Split('\n'))
        {
            var fields = line.TrimEnd('\r').Split(':');
            if (fields.Length < 5 || fields[0] != login) continue;
            string name = fields[4].Split(',')[0].Trim();
            return name.Length == 0 ? null : name;
        }
        return null;
    }
}
