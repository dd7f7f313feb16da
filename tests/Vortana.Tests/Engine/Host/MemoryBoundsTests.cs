/*
 * Writes more log lines and plugin calls than a window session may keep, then checks that memory
 * holds the newest ones, the log file holds them all, and a headless engine drops nothing.
 */
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

public class MemoryBoundsTests
{
    // A window session used to keep every log line and plugin call in memory, for days.
    [Fact]
    public void A_window_session_keeps_only_the_latest_log_lines_and_plugin_calls_while_the_log_file_keeps_all()
    {
        using var dir = new TempFolder();
        string logFile = dir.File("vortana.log");
        // Three times the limit plus 7 makes the lists overflow repeatedly and end off a multiple
        // of the limit, so trimming in whole blocks would show in the counts.
        int n = EngineOptions.WindowKeptLines * 3 + 7;
        using (var e = new GameEngine(new EngineOptions { Headless = false, Seed = 1, LogToStderr = false, LogFile = logFile }))
        {
            var calls = new RecordingNativePlugin(new Vortana.Tests.Native.ScriptedNativePlugin(), e.Options.KeptLines);
            for (int i = 0; i < n; i++)
            {
                e.Log.Info($"line {i}");
                calls.CallStatic(Vortana.Native.NativeClassNames.Controller, "VK_Log", i);
            }
            Assert.Equal(EngineOptions.WindowKeptLines, e.Log.Lines.Count);
            Assert.Equal($"line {n - EngineOptions.WindowKeptLines}", e.Log.Lines[0].Text);
            Assert.Equal($"line {n - 1}", e.Log.Lines[^1].Text);
            Assert.Equal(n - EngineOptions.WindowKeptLines, e.Log.DroppedLines);
            Assert.Equal(EngineOptions.WindowKeptLines, calls.Calls.Count);
            Assert.Equal(n - 1, calls.Calls[^1].Args[0]);
        }
        // Read after the engine is disposed, when it no longer writes to the file.
        Assert.Equal(n, File.ReadAllLines(logFile).Length);

        using var headless = new GameEngine(new EngineOptions { Headless = true, Seed = 1, LogToStderr = false });
        for (int i = 0; i < n; i++) headless.Log.Info($"line {i}");
        Assert.Equal(n, headless.Log.Lines.Count);
    }
}
