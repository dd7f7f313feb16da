#:project ../src/Vortana.Desktop/Vortana.Desktop.csproj
// Paints the game's icon into the icon files the release packages carry (PNGs, .ico, .icns):
//   dotnet run scripts/make-icons.cs -- OUTPUT_DIR
#pragma warning disable RS0030 // a command-line tool: the terminal is its output
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run scripts/make-icons.cs -- OUTPUT_DIR");
    return 2;
}
Vortana.Desktop.Packaging.IconFiles.WriteAll(args[0]);
Console.WriteLine($"icons written to {Path.GetFullPath(args[0])}");
return 0;
