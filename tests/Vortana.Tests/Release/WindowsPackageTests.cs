/*
 * Looks inside the win-x64 zip without starting the program: one test compares the archive's names
 * with the expected layout, the other parses the headers of the two binaries. Both get the path
 * from ReleaseFolder.Package, which fails when the zip is missing, and expect everything under
 * Root.
 */
namespace Vortana.Tests.Release;

public class WindowsPackageTests
{
    private static string Root => $"vortana-{ReleaseFolder.Version}-win-x64/";

    [ReleaseFact]
    public void The_zip_holds_one_folder_with_the_program_its_raylib_and_every_asset()
    {
        var zip = PackageArchive.Open(ReleaseFolder.Package("win-x64"));
        Assert.All(zip.Names, n => Assert.StartsWith(Root, n));
        var top = zip.Under(Root).Where(n => !n.StartsWith("assets/", StringComparison.Ordinal));
        // The whole list is compared, so an extra file at the top fails as well. Ordinal order
        // puts capitals first, hence raylib.dll last.
        Assert.Equal(["CHANGELOG.md", "Vortana.exe", "raylib.dll"], top.Order(StringComparer.Ordinal));
        Assert.Equal(ReleaseFolder.ShippedAssets(), zip.Under(Root + "assets/"));
    }

    [ReleaseFact]
    public void The_program_is_a_64_bit_windowed_executable_with_the_icon_and_raylib_a_64_bit_library()
    {
        var zip = PackageArchive.Open(ReleaseFolder.Package("win-x64"));
        var exe = PeFile.Read(zip.Bytes(Root + "Vortana.exe"));
        // 0x20B is the optional-header magic of PE32+, the 64-bit image format.
        Assert.Equal((PeFile.MachineAmd64, (ushort)0x20B), (exe.Machine, exe.Magic));
        Assert.Equal(0, exe.Characteristics & PeFile.CharacteristicDll);
        // A windowed program: Windows opens no console beside the game.
        Assert.Equal(PeFile.SubsystemGui, exe.Subsystem);
        Assert.Contains(PeFile.ResourceGroupIcon, exe.ResourceTypes);
        Assert.Contains(PeFile.ResourceIcon, exe.ResourceTypes);

        var raylib = PeFile.Read(zip.Bytes(Root + "raylib.dll"));
        Assert.Equal(PeFile.MachineAmd64, raylib.Machine);
        Assert.NotEqual(0, raylib.Characteristics & PeFile.CharacteristicDll);
    }
}
