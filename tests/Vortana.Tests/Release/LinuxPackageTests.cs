/*
 * Opens the built linux-x64 archive and checks its file list, execute permissions, program header,
 * icons and menu entry. Each test reads the archive afresh through PackageArchive and addresses
 * files below the one versioned root folder.
 */
namespace Vortana.Tests.Release;

public class LinuxPackageTests
{
    private static string Root => $"vortana-{ReleaseFolder.Version}-linux-x64/";
    private const UnixFileMode Executable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    [ReleaseFact]
    public void The_archive_holds_one_folder_with_the_program_its_installer_icons_and_every_asset()
    {
        var tar = PackageArchive.Open(ReleaseFolder.Package("linux-x64"));
        Assert.All(tar.Names, n => Assert.StartsWith(Root, n));
        // Assets are left out here and compared with the shipped set below, so this list must
        // change whenever another packaged file is added or removed.
        var top = tar.Under(Root).Where(n => !n.StartsWith("assets/", StringComparison.Ordinal));
        Assert.Equal(
            ["CHANGELOG.md", "icons/vortana-128.png", "icons/vortana-256.png", "icons/vortana-48.png", "icons/vortana-512.png",
             "icons/vortana-64.png", "install.sh", "libraylib.so", "uninstall.sh", "vortana", "vortana.desktop"],
            top.Order(StringComparer.Ordinal));
        Assert.Equal(ReleaseFolder.ShippedAssets(), tar.Under(Root + "assets/"));
        // Masking with Executable compares just the three execute bits; read and write bits may
        // vary.
        foreach (var program in new[] { "vortana", "install.sh", "uninstall.sh" })
            Assert.Equal(Executable, tar.Mode(Root + program) & Executable);
    }

    [ReleaseFact]
    public void The_program_is_a_64_bit_elf_executable_and_each_icon_has_its_size()
    {
        var tar = PackageArchive.Open(ReleaseFolder.Package("linux-x64"));
        byte[] elf = tar.Bytes(Root + "vortana");
        // After the four signature bytes, 2 marks the 64-bit class.
        Assert.Equal([0x7F, (byte)'E', (byte)'L', (byte)'F', 2], elf[..5]);
        // e_machine: x86-64.
        Assert.Equal(62, BitConverter.ToUInt16(elf, 18));
        foreach (int size in new[] { 48, 64, 128, 256, 512 })
            Assert.Equal((size, size), IconImages.PngSize(tar.Bytes(Root + $"icons/vortana-{size}.png")));
    }

    [ReleaseFact]
    public void The_menu_entry_starts_the_program_with_its_icon()
    {
        var tar = PackageArchive.Open(ReleaseFolder.Package("linux-x64"));
        // Splitting on '\n' alone leaves a '\r' on lines with Windows endings, so such a file
        // would fail the comparisons.
        var lines = System.Text.Encoding.UTF8.GetString(tar.Bytes(Root + "vortana.desktop")).Split('\n');
        Assert.Equal("[Desktop Entry]", lines[0]);
        foreach (var line in new[] { "Type=Application", "Name=Vortana", "Exec=vortana", "Icon=vortana", "Terminal=false" })
            Assert.Contains(line, lines);
    }
}
