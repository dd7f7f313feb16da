/*
 * Checks the app bundle in the two macOS packages, one per processor type. PackageArchive supplies
 * the files, MachOFile reads the headers of the program and of raylib, and InfoPlist and
 * IconImages read the bundle's description and icon. The plist test follows the names written in
 * the plist to files in the archive, so the two cannot drift apart unnoticed.
 */
namespace Vortana.Tests.Release;

public class MacPackageTests
{
    private const string Contents = "Vortana.app/Contents/";

    [ReleaseTheory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_archive_holds_the_app_bundle_with_program_raylib_icon_and_every_asset(string rid)
    {
        var tar = PackageArchive.Open(ReleaseFolder.Package(rid));
        // Names has no folder entries, so the parent folders of Contents cannot trip this check.
        Assert.All(tar.Names, n => Assert.StartsWith(Contents, n));
        var top = tar.Under(Contents).Where(n => !n.StartsWith("Resources/assets/", StringComparison.Ordinal));
        Assert.Equal(["Info.plist", "MacOS/Vortana", "MacOS/libraylib.dylib", "PkgInfo", "Resources/Vortana.icns"], top.Order(StringComparer.Ordinal));
        Assert.Equal(ReleaseFolder.ShippedAssets(), tar.Under(Contents + "Resources/assets/"));
        // HasFlag with two combined bits is true only if both are set, so the owner and others
        // must each be able to run the program.
        Assert.True(tar.Mode(Contents + "MacOS/Vortana").HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute));
    }

    [ReleaseTheory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_program_and_raylib_are_mach_o_files_for_the_platforms_processor_signed_where_it_needs(string rid)
    {
        var tar = PackageArchive.Open(ReleaseFolder.Package(rid));
        var exe = MachOFile.Read(tar.Bytes(Contents + "MacOS/Vortana"));
        // The processor is checked along with the file type, so a package holding the other
        // platform's build fails.
        Assert.Equal((MachOFile.CpuOf(rid), MachOFile.TypeExecute), (exe.CpuType, exe.FileType));
        var raylib = MachOFile.Read(tar.Bytes(Contents + "MacOS/libraylib.dylib"));
        Assert.Equal((MachOFile.CpuOf(rid), MachOFile.TypeDylib), (raylib.CpuType, raylib.FileType));
        // Apple silicon runs no code without a signature (an ad-hoc one will do); Intel Macs run it unsigned.
        if (rid == "osx-arm64") Assert.True(exe.Signed && raylib.Signed, $"signed: program {exe.Signed}, raylib {raylib.Signed}");
    }

    [ReleaseTheory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_info_plist_names_the_program_and_icon_the_bundle_holds_and_the_built_version(string rid)
    {
        var tar = PackageArchive.Open(ReleaseFolder.Package(rid));
        var plist = InfoPlist.Read(tar.Bytes(Contents + "Info.plist"));
        Assert.True(tar.Has(Contents + "MacOS/" + plist["CFBundleExecutable"]), $"no program {plist["CFBundleExecutable"]}");
        // The icon name is used as written, so the plist must give it with its extension.
        var icon = IconImages.Icns(tar.Bytes(Contents + "Resources/" + plist["CFBundleIconFile"]));
        // An ic08 entry is the 256-pixel image.
        Assert.Contains(icon, e => e.Type == "ic08");
        Assert.Equal(Application.identifier, plist["CFBundleIdentifier"]);
        Assert.Equal(Application.productName, plist["CFBundleName"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal((ReleaseFolder.Version, ReleaseFolder.Version), (plist["CFBundleShortVersionString"], plist["CFBundleVersion"]));
        // A plist boolean is an empty element, so InfoPlist.Read returns the element's name as its
        // value.
        Assert.Equal("true", plist["NSHighResolutionCapable"]);
    }
}
