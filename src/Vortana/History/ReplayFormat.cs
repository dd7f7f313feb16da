/*
 * Turns a replay into UTF-8 JSON bytes and back, with no state kept between calls. Write copies
 * the header member by member, then packs the steps into runs and lists the inputs. Read goes the
 * other way and takes the header first, because its frame count sizes the step array and bounds
 * the frame of each input. The small helpers at the end check a member's presence and type before
 * its value is used. Bad content surfaces as ReplayFormatException, which ReplayLibrary turns into
 * a logged warning and ReplayCheck into an exit code.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vortana.History;

/// <summary>
/// The replay file: compact JSON with a <c>header</c>, the frames' lengths as runs of equal steps
/// (<c>steps</c>: <c>[count, seconds]</c>, one run for a round played at a fixed rate) and the inputs as
/// <c>[frame, "press" | "release" | "hammer" | "continue" | "skip"]</c>. No checksum: playing it is its proof.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Numbers and dates must not follow the machine's culture: a decimal comma would make 0.5 into
    /// 0,5, which is not a JSON number.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;
    /// <summary>The form of <see cref="ReplayHeader.Date"/>.</summary>
    public const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>
    /// Checks nothing itself: Read accepts the result only if the header's Frames equals the number
    /// of steps and the inputs are in frame order. RoundRecorder.End takes Frames from the very
    /// array it hands over, so the two agree.
    /// </summary>
    public static byte[] Write(Replay replay)
    {
        using var ms = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream; ToArray
        // below would otherwise miss the end of the text.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            var h = replay.Header;
            w.WriteStartObject("header");
            w.WriteNumber("format", h.Format);
            w.WriteString("game", h.GameVersion);
            w.WriteString("date", h.Date.ToString(DateFormat, C));
            w.WriteNumber("score", h.Score);
            w.WriteNumber("frames", h.Frames);
            // Rounded to milliseconds, so the length read back can differ slightly from the sum of
            // the steps.
            w.WriteNumber("seconds", Math.Round(h.Seconds, 3));
            w.WriteNumber("skin", h.Skin);
            w.WriteBoolean("ar", h.Ar);
            w.WriteBoolean("pinned", h.Pinned);
            w.WriteStartObject("tuning");
            Float(w, "growDuration", h.Tuning.GrowDuration);
            Float(w, "snapRatio", h.Tuning.SnapRatio);
            Float(w, "everyInputWaitTime", h.Tuning.EveryInputWaitTime);
            w.WriteEndObject();
            w.WriteStartObject("records");
            w.WriteNumber("topScore", h.Records.TopScore);
            w.WriteNumber("playTimes", h.Records.PlayTimes);
            w.WriteNumber("hammers", h.Records.Hammers);
            w.WriteNumber("currency", h.Records.Currency);
            w.WriteEndObject();
            w.WriteEndObject();

            w.WriteStartArray("steps");
            var steps = replay.Steps;
            // Each pass writes one run: i is its first frame and j ends just past its last. Steps
            // 0.5, 0.5, 0.25 give [2,0.5] and [1,0.25]. Steps are compared exactly, so packing
            // changes none of them.
            for (int i = 0; i < steps.Length;)
            {
                int j = i + 1;
                while (j < steps.Length && steps[j] == steps[i]) j++;
                w.WriteStartArray();
                w.WriteNumberValue(j - i);
                // The text parses back to the same float, so playback gets exactly the recorded
                // lengths. NaN and infinity are not JSON and make the raw write throw.
                w.WriteRawValue(steps[i].ToString("R", C));
                w.WriteEndArray();
                i = j;
            }
            w.WriteEndArray();

            w.WriteStartArray("inputs");
            foreach (var input in replay.Inputs)
            {
                w.WriteStartArray();
                w.WriteNumberValue(input.Frame);
                w.WriteStringValue(Name(input.Kind));
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>
    /// Writes the tuning values with the same exact round trip as the steps; w.WriteNumber is not
    /// used, so both share one number form.
    /// </summary>
    private static void Float(Utf8JsonWriter w, string name, float value)
    {
        w.WritePropertyName(name);
        w.WriteRawValue(value.ToString("R", C));
    }

    /// <summary>
    /// The inverse of Kind; these words are part of the file format, so a changed or added one has
    /// to change in both switches.
    /// </summary>
    public static string Name(ReplayInputKind kind) => kind switch
    {
        ReplayInputKind.Press => "press",
        ReplayInputKind.Release => "release",
        ReplayInputKind.Hammer => "hammer",
        ReplayInputKind.Continue => "continue",
        _ => "skip",
    };

    /// <summary>
    /// Unlike Name, this has no fallback kind: an unknown word, or the null that a JSON null gives,
    /// rejects the whole replay.
    /// </summary>
    private static ReplayInputKind Kind(string? name) => name switch
    {
        "press" => ReplayInputKind.Press,
        "release" => ReplayInputKind.Release,
        "hammer" => ReplayInputKind.Hammer,
        "continue" => ReplayInputKind.Continue,
        "skip" => ReplayInputKind.Skip,
        _ => throw new ReplayFormatException($"an input is '{name}', not press, release, hammer, continue or skip"),
    };

    /// <summary>Reads a replay; throws <see cref="ReplayFormatException"/> for anything else.</summary>
    public static Replay Read(byte[] bytes)
    {
        try
        {
            // The document can be disposed on return because the header, steps and inputs are all
            // copied out of it.
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ReplayFormatException("the top level is not an object");
            var header = ReadHeader(Member(root, "header", JsonValueKind.Object));
            var steps = ReadSteps(Member(root, "steps", JsonValueKind.Array), header.Frames);
            var inputs = ReadInputs(Member(root, "inputs", JsonValueKind.Array), header.Frames);
            return new Replay(header, steps, inputs);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or DecoderFallbackException)
        {
            // Reached for broken JSON and for values of the wrong type, such as a text where
            // GetInt32 wants a number. A ReplayFormatException thrown above is not in the filter
            // and passes through with its FutureFormat intact.
            throw new ReplayFormatException(e.Message);
        }
    }

    /// <summary>Reads only the header, checking it as <see cref="Read"/> does.</summary>
    public static ReplayHeader ReadHeader(JsonElement h)
    {
        // Checked before the other members, so a newer format is reported as such and not as a
        // missing or mistyped member.
        int format = Int(h, "format");
        if (format < 1) throw new ReplayFormatException($"'format' is {format}, not a format number");
        // Passing the number sets FutureFormat, by which ReplayLibrary words its warning as
        // skipped instead of damaged.
        if (format > ReplayHeader.CurrentFormat)
            throw new ReplayFormatException($"it is written in replay format {format}; this version of the game reads format {ReplayHeader.CurrentFormat}", format);
        string dateText = Member(h, "date", JsonValueKind.String).GetString()!;
        if (!DateTime.TryParseExact(dateText, DateFormat, C, DateTimeStyles.None, out var date))
            throw new ReplayFormatException($"'date' is '{dateText}', not a date as {DateFormat}");
        var tuning = Member(h, "tuning", JsonValueKind.Object);
        var records = Member(h, "records", JsonValueKind.Object);
        int frames = Int(h, "frames");
        if (frames < 1) throw new ReplayFormatException($"'frames' is {frames}: a round lasts at least a frame");
        return new ReplayHeader
        {
            Format = format,
            GameVersion = Member(h, "game", JsonValueKind.String).GetString()!,
            Date = date,
            Score = Int(h, "score"),
            Frames = frames,
            Seconds = Member(h, "seconds", JsonValueKind.Number).GetDouble(),
            Skin = Int(h, "skin"),
            Ar = Bool(h, "ar"),
            Pinned = Bool(h, "pinned"),
            Tuning = new ReplayTuning(Single(tuning, "growDuration"), Single(tuning, "snapRatio"), Single(tuning, "everyInputWaitTime")),
            Records = new ReplayRecords(Int(records, "topScore"), Int(records, "playTimes"), Int(records, "hammers"), Int(records, "currency")),
        };
    }

    /// <summary>
    /// Expands the runs into one length per frame; at is the next frame to fill. With 5 frames,
    /// [3,0.5] fills 0 to 2 and [2,0.25] fills 3 and 4.
    /// </summary>
    private static float[] ReadSteps(JsonElement runs, int frames)
    {
        var steps = new float[frames];
        int at = 0;
        foreach (var run in runs.EnumerateArray())
        {
            if (run.ValueKind != JsonValueKind.Array || run.GetArrayLength() != 2)
                throw new ReplayFormatException("a run of steps is not [count, seconds]");
            int count = run[0].GetInt32();
            float seconds = run[1].GetSingle();
            // Comparing with the room left keeps Array.Fill inside the array, and avoids the
            // overflow that at + count could have with a huge count.
            if (count < 1 || count > frames - at) throw new ReplayFormatException($"the steps do not add up to the {frames} frames of the header");
            // Written as a negation so that NaN, which fails both comparisons, is rejected too. A
            // step of 0 is allowed.
            if (!(seconds >= 0f && seconds <= 1f)) throw new ReplayFormatException($"a step of {seconds.ToString(C)} s is not between 0 and 1 s");
            Array.Fill(steps, seconds, at, count);
            at += count;
        }
        // Too many frames were refused in the loop, so this catches runs that end short.
        if (at != frames) throw new ReplayFormatException($"the steps cover {at} frames, the header says {frames}");
        return steps;
    }

    /// <summary>
    /// Keeps the order that Replay.HeldAt depends on, since it stops at the first input past the
    /// frame asked for.
    /// </summary>
    private static List<ReplayInput> ReadInputs(JsonElement inputs, int frames)
    {
        var list = new List<ReplayInput>(inputs.GetArrayLength());
        int last = 0;
        foreach (var e in inputs.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
                throw new ReplayFormatException("an input is not [frame, kind]");
            int frame = e[0].GetInt32();
            // Starting last at 0 also rejects negative frames. Equal frames are fine, as one frame
            // can hold several inputs: in a round of 10, frames 0, 4, 4 pass, but a following 3 or
            // 10 does not.
            if (frame < last || frame >= frames) throw new ReplayFormatException($"an input's frame {frame} is out of order or past the round's {frames} frames");
            last = frame;
            list.Add(new ReplayInput(frame, Kind(e[1].GetString())));
        }
        return list;
    }

    /// <summary>
    /// Looks up a required member and insists on its JSON type; members that nobody asks for are
    /// ignored.
    /// </summary>
    private static JsonElement Member(JsonElement o, string name, JsonValueKind kind)
    {
        if (!o.TryGetProperty(name, out var v)) throw new ReplayFormatException($"'{name}' is missing");
        if (v.ValueKind != kind) throw new ReplayFormatException($"'{name}' is not {Article(kind)}");
        return v;
    }

    /// <summary>
    /// The fallback stands for Number, the only other kind the callers of Member pass.
    /// </summary>
    private static string Article(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        _ => "a number",
    };

    /// <summary>
    /// Rejects fractions and values beyond 32 bits, such as 1.5 or 3000000000.
    /// </summary>
    private static int Int(JsonElement o, string name) =>
        Member(o, name, JsonValueKind.Number).TryGetInt32(out int v) ? v : throw new ReplayFormatException($"'{name}' is not a whole number");

    private static float Single(JsonElement o, string name) => Member(o, name, JsonValueKind.Number).GetSingle();

    /// <summary>
    /// JSON has separate kinds for true and false, so Member, which accepts a single kind, cannot
    /// serve here.
    /// </summary>
    private static bool Bool(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v)) throw new ReplayFormatException($"'{name}' is missing");
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new ReplayFormatException($"'{name}' is not true or false"),
        };
    }
}
