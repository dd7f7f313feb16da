/*
 * Checks the JSON snapshot that SnapshotWriter makes of an engine: the host's own fields, followed
 * by the sections added to engine.Snapshot. The tests set up an engine and stub sections, take a
 * snapshot and assert on the parsed JSON; the last one writes to disk and looks at the file and
 * its folder. A snapshot shows the state at the moment it is taken, so a test that changes the
 * engine afterwards takes another.
 */
using System.Numerics;
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

public class SnapshotTests
{
    /// <summary>
    /// A section made from a delegate. The delegate writes only the value; the property name comes
    /// from Name and is written by the snapshot writer.
    /// </summary>
    private sealed class Section(string name, Action<Utf8JsonWriter> write) : ISnapshotSection
    {
        public string Name => name;
        public void Write(Utf8JsonWriter writer) => write(writer);
    }

    /// <summary>
    /// Goes through the real bytes and parses them, so output that is not valid JSON fails here.
    /// The document is not disposed, which keeps the returned element readable.
    /// </summary>
    private static JsonElement Snapshot(GameEngine engine) => JsonDocument.Parse(SnapshotWriter.ToBytes(engine)).RootElement;

    [Fact]
    public void The_host_fields_come_first_then_the_sections_in_the_order_they_were_added()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false, Now = new DateTime(2025, 1, 2, 3, 4, 5) });
        engine.Snapshot.Add(new Section("round", w => w.WriteNumberValue(1)));
        engine.Snapshot.Add(new Section("records", w => w.WriteStringValue("x")));
        // Adding "round" a second time replaces the first section and moves it to the end: the
        // order below is records, round, and its value is the object with score 4, not the number
        // 1.
        engine.Snapshot.Add(new Section("round", w => { w.WriteStartObject(); w.WriteNumber("score", 4); w.WriteEndObject(); }));
        engine.Step(0.5f);
        var s = Snapshot(engine);
        Assert.Equal(["frame", "time", "now", "quit", "prefs", "log", "active", "records", "round"], s.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, s.GetProperty("frame").GetInt32());
        // 0.5 is exact in binary, so the float step can be compared without a tolerance. The same
        // half second moves the clock from 03:04:05 to 03:04:05.500.
        Assert.Equal(0.5, s.GetProperty("time").GetDouble());
        Assert.Equal("2025-01-02T03:04:05.500", s.GetProperty("now").GetString());
        Assert.Equal(4, s.GetProperty("round").GetProperty("score").GetInt32());
    }

    [Fact]
    public void Prefs_keep_their_kind_in_key_order_and_the_log_keeps_every_line_with_its_level()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        // The keys are set out of order, so the sorted output cannot come from the order of
        // insertion.
        engine.Prefs.SetString("b", "7");
        engine.Prefs.SetInt("a", -3);
        engine.Prefs.SetString("c", "");
        engine.Prefs.SetString("d", "x");
        // A key holds one value of one kind: the number 9 takes the place of the string "x".
        engine.Prefs.SetInt("d", 9);
        engine.Log.Info("one");
        engine.Log.Warning("two \"quoted\"");
        engine.Log.Error("three");
        var s = Snapshot(engine);
        // The text "7" keeps its quotes while -3 is a bare number, and an empty text is still
        // listed.
        Assert.Equal("""{"a":-3,"b":"7","c":"","d":9}""", JsonSerializer.Serialize(s.GetProperty("prefs")));
        Assert.Equal("""[{"level":"info","text":"one"},{"level":"warning","text":"two \u0022quoted\u0022"},{"level":"error","text":"three"}]""",
            JsonSerializer.Serialize(s.GetProperty("log")));
        Assert.False(s.GetProperty("quit").GetBoolean());
        // The request shows in the next snapshot without a step in between.
        engine.RequestQuit();
        Assert.True(Snapshot(engine).GetProperty("quit").GetBoolean());
    }

    [Fact]
    public void Active_lists_the_clickable_names_the_screen_reports()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        // With no pointer targets registered the field is still there, as an empty list.
        Assert.Empty(Snapshot(engine).GetProperty("active").EnumerateArray());
        // Gift is clickable only from frame 5 and no step has been run, so it must be left out.
        engine.SetService<IPointerTargets>(new FakePointerTargets(engine)
            .Add("Start", Vector2.Zero).Add("Shop", Vector2.One).Add("Gift", Vector2.One, fromFrame: 5));
        Assert.Equal(["Start", "Shop"], Snapshot(engine).GetProperty("active").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void A_section_that_fails_is_written_as_its_error_and_the_others_survive()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        // Fails with an object still open and one field written; none of that half-written value
        // may reach the snapshot.
        engine.Snapshot.Add(new Section("broken", w => { w.WriteStartObject(); w.WriteNumber("half", 1); throw new InvalidOperationException("lost its pool"); }));
        // This one does not throw but leaves its array open, so the writer has to notice the
        // incomplete value itself.
        engine.Snapshot.Add(new Section("unfinished", w => w.WriteStartArray()));
        engine.Snapshot.Add(new Section("fine", w => w.WriteBooleanValue(true)));
        var s = Snapshot(engine);
        Assert.Contains("lost its pool", s.GetProperty("broken").GetProperty("error").GetString());
        Assert.Contains("could not be written", s.GetProperty("unfinished").GetProperty("error").GetString());
        Assert.True(s.GetProperty("fine").GetBoolean());
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("prefs")]
    [InlineData("active")]
    public void A_section_cannot_take_a_name_of_the_host(string name)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        // The name is checked on Add, so the clash shows before any snapshot is written.
        Assert.Throws<ArgumentException>(() => engine.Snapshot.Add(new Section(name, w => w.WriteNullValue())));
    }

    [Fact]
    public void The_file_is_replaced_whole_and_no_temporary_file_is_left()
    {
        using var dir = new TempFolder();
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        // Neither folder exists yet, so the first write has to create both.
        string path = dir.File("deep/er/dump.json");
        SnapshotWriter.WriteFile(engine, path);
        engine.Step(0.1f);
        SnapshotWriter.WriteFile(engine, path);
        // Frame 1 proves that the second write replaced the first, which was made at frame 0.
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("frame").GetInt32());
        // The whole folder is listed, so a leftover temporary file of any name would fail this.
        Assert.Equal(["dump.json"], Directory.GetFiles(dir.File("deep/er")).Select(Path.GetFileName));
    }
}
