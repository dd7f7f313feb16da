using System.CommandLine;
using System.CommandLine.Invocation;

namespace Vortana.Desktop.Cli;

/// <summary>What <c>--version</c> does: prints the game's name and version and ends with 0. The command-line
/// library's own version would be that of whatever program hosts the launcher (the test runner in tests).</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    /// <summary>The line <c>--version</c> prints.</summary>
    public static string Text => $"{Application.productName} {Application.version}";

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(Text);
        return HostExitCodes.Ok;
    }
}
