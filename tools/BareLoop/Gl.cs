using System.Runtime.InteropServices;

/// <summary>The one GL call the bare loop makes itself: waiting for the GPU, to time its passes.</summary>
internal static partial class Gl
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    internal static partial void Finish();
}
