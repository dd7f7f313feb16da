/*
 * Checks how an audio source starts, runs, pauses and ends, first on the engine's own frame clock
 * and then through a fake playback backend that records what it is told. A test opens a TestEngine
 * before calling Source, because that helper builds in GameEngine.Current. Clip time moves with
 * test.Step, where one step is 1/60 s, so a half-second clip lasts 30 steps. The fake is installed
 * with SetService, and the tests then read its call list or drop its voices to play the device's
 * part.
 */
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Audio;

public class AudioSourceTests
{

    /// <summary>
    /// Silent samples are enough because the tests look at length, not sound: 0.5 s at 8000 samples
    /// a second gives 4000 samples, and 0 s gives an empty array.
    /// </summary>
    private static AudioClip Clip(float seconds, int rate = 8000) => new("tone", new float[(int)(seconds * rate)], rate);

    private static AudioSource Source(AudioClip? clip)
    {
        // The open build block holds back Awake until this method returns, so the source wakes
        // with PlayOnAwake already false and its clip in place, and the test decides when it
        // starts.
        using var build = GameEngine.Current!.BeginBuild();
        var s = new SceneObject("speaker").AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Clip = clip;
        return s;
    }

    /// <summary>
    /// Keeps calls as text so a test can compare volume, pitch and order in one string. A voice
    /// counts as playing until Stop removes it or a test empties the set.
    /// </summary>
    private sealed class FakeBackend : IAudioBackend
    {
        public bool IsReady { get; set; } = true;
        public float MasterVolume { get; set; } = 1f;
        public readonly List<string> Calls = new();
        public readonly HashSet<int> Playing = new();
        private int next;

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Calls.Add($"play {clip.Name} v={volume} p={pitch} loop={loop}");
            // Voices are numbered from 1 in order of play, which is why the tests expect "update
            // 1" and later "stop 2".
            Playing.Add(++next);
            return next;
        }

        public void Stop(int voice) { Calls.Add($"stop {voice}"); Playing.Remove(voice); }
        public void Update(int voice, float volume, float pitch) => Calls.Add($"update {voice} v={volume} p={pitch}");
        public bool IsPlaying(int voice) => Playing.Contains(voice);
    }

    /// <summary>
    /// Expected frames are seconds / pitch * 60: 0.5 s at pitch 2 ends on step 15, at pitch 0.5 on
    /// step 60. An empty clip still takes one step to end, and -1 means the source did not stop
    /// within the loop below.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 30)]
    [InlineData(0.5f, 2f, false, 15)]
    [InlineData(0.5f, 0.5f, false, 60)]
    [InlineData(1f, 1f, false, 60)]
    [InlineData(0f, 1f, false, 1)]
    [InlineData(0.5f, 1f, true, -1)]
    public void Without_a_backend_a_source_plays_for_the_clips_length_over_its_pitch(float seconds, float pitch, bool loop, int frames)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var s = Source(Clip(seconds));
        s.Pitch = pitch;
        s.Loop = loop;
        test.Step();
        s.Play();
        Assert.True(s.IsPlaying);
        int stoppedAfter = -1;
        // 200 steps are about 3.3 s, enough for the looping half-second clip to wrap six times,
        // while the longest one-shot case needs 60.
        for (int i = 1; i <= 200 && stoppedAfter < 0; i++)
        {
            test.Step();
            if (!s.IsPlaying) stoppedAfter = i;
        }
        Assert.Equal(frames, stoppedAfter);
        if (loop) Assert.InRange(s.Time, 0f, seconds);
    }

    [Fact]
    public void Time_runs_with_the_clip_and_pauses_with_the_source()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var s = Source(Clip(2f));
        s.Play();
        test.Step(30);
        Assert.Equal(0.5f, s.Time, 3);
        s.Pause();
        Assert.False(s.IsPlaying);
        // 300 steps are 5 s, far past the 2 s clip, so a clock that ran on during the pause would
        // show here.
        test.Step(300);
        Assert.Equal(0.5f, s.Time, 3);
        s.UnPause();
        test.Step(30);
        Assert.Equal(1f, s.Time, 3);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void A_source_without_a_clip_or_switched_off_does_not_play()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var none = Source(null);
        none.Play();
        Assert.False(none.IsPlaying);

        var s = Source(Clip(1f));
        s.Enabled = false;
        // Play on a disabled source is refused with a logged warning, not an exception.
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("disabled"));

        s.Enabled = true;
        s.Play();
        test.Step();
        // No step follows, so switching the object off must end playback at once.
        s.SceneObject.SetActive(false);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void The_global_volume_reaches_the_backend_installed_before_or_after()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        // Set before a backend exists. The fake starts at 1, so reading 0 after the step shows
        // that the stored volume was handed over.
        AudioListener.volume = 0f;
        var backend = new FakeBackend();
        engine.SetService<IAudioBackend>(backend);
        test.Step();
        Assert.Equal(0f, backend.MasterVolume);
        AudioListener.volume = 1f;
        Assert.Equal(1f, backend.MasterVolume);
        // Values outside 0..1 are clamped: 3 becomes 1, and -1 becomes 0.
        AudioListener.volume = 3f;
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = -1f;
        Assert.Equal(0f, backend.MasterVolume);
    }

    [Fact]
    public void With_a_backend_a_voice_carries_the_group_volume_changes_and_ends_when_the_voice_does()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var backend = new FakeBackend();
        engine.SetService<IAudioBackend>(backend);
        var sfx = new AudioGroup("Sfx", 0.5f);
        var s = Source(Clip(0.5f));
        s.OutputGroup = sfx;
        s.Volume = 0.8f;
        s.Play();
        test.Step();
        // The voice volume is the source's times the group's: 0.8 * 0.5 = 0.4.
        Assert.Equal("play tone v=0.4 p=1 loop=False", backend.Calls[0]);
        // Nothing changed between Play and the step, so no update may be sent.
        Assert.Single(backend.Calls);

        sfx.Volume = 1f;
        s.Pitch = 1.5f;
        test.Step();
        Assert.Equal("update 1 v=0.8 p=1.5", backend.Calls[1]);
        s.Mute = true;
        test.Step();
        Assert.Equal("update 1 v=0 p=1.5", backend.Calls[2]);

        // Emptying the set acts as the voice running out. The source learns of it on the next
        // step, so it still reports playing until then.
        backend.Playing.Clear();
        Assert.True(s.IsPlaying);
        test.Step();
        Assert.False(s.IsPlaying);

        s.Play();
        s.Stop();
        Assert.Equal("stop 2", backend.Calls[^1]);
        Assert.Equal(0, AudioSystem.Of(engine).PlayingCount);
    }

    [Fact]
    public void A_backend_without_a_device_leaves_sources_keeping_their_own_time()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var backend = new FakeBackend { IsReady = false };
        engine.SetService<IAudioBackend>(backend);
        var s = Source(Clip(0.25f));
        s.Play();
        // 0.25 s is 15 steps, so the clip is still running after 14 and over after one more.
        test.Step(14);
        Assert.True(s.IsPlaying);
        test.Step();
        Assert.False(s.IsPlaying);
        Assert.DoesNotContain(backend.Calls, c => c.StartsWith("play"));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_whenever_the_source_comes_on()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        AudioSource s;
        using (engine.BeginBuild())
        {
            // PlayOnAwake keeps its default here. Clip and Loop are set inside the block so that
            // they are in place when the source wakes at its end.
            s = new SceneObject("music").AddComponent<AudioSource>();
            s.Clip = Clip(1f);
            s.Loop = true;
        }
        Assert.True(s.IsPlaying);
        s.SceneObject.SetActive(false);
        Assert.False(s.IsPlaying);
        s.SceneObject.SetActive(true);
        Assert.True(s.IsPlaying);
    }
}
