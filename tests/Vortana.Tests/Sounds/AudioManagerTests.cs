/*
 * Exercises the pool of audio sources behind AudioManager.PlaySFX. A sound takes an idle source or
 * makes a new one, and the source returns to the pool when its clip has run out, which the tests
 * bring about by stepping simulated time past the clip's length. Reading AudioManager.instance
 * makes the manager when there is none, so a test that expects no manager has to look it up by
 * name. Where the output matters, a recording backend stands in for the device.
 */
using Vortana.Tests.Support;
using Vortana.Records;
using Vortana.Sounds;

namespace Vortana.Tests.Sounds;

public class AudioManagerTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the time in milliseconds: 0.5 seconds gives 500
    /// samples, all zero. Only the length matters here.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void Overlapping_sounds_hold_their_own_sources_and_the_idle_ones_are_reused()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var a = Tone("a", 0.2f);
        var b = Tone("b", 0.5f);
        AudioManager.PlaySFX(a, AudioOutput.Sfx);
        AudioManager.PlaySFX(b, AudioOutput.Sfx);
        var m = AudioManager.instance;
        var sources = new List<AudioSource>();
        m.SceneObject.GetComponentsInChildren(sources, true);
        Assert.Equal(2, sources.Count);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.NotSame(sources[0].Clip, sources[1].Clip);

        // At 0.3 seconds the clip of 0.2 has ended and the one of 0.5 has not, so just one source
        // is idle; at 0.6 both are.
        test.Seconds(0.3f);
        Assert.Equal(1, m.IdleSourceCount);
        Assert.True(sources[1].IsPlaying);
        test.Seconds(0.3f);
        Assert.Equal(2, m.IdleSourceCount);
        // An idle source is switched off and lets go of its clip.
        Assert.All(sources, s => { Assert.False(s.Enabled); Assert.Null(s.Clip); });

        AudioManager.PlaySFX(b, AudioOutput.Sfx);
        AudioManager.PlaySFX(a, AudioOutput.Sfx);
        Assert.Equal(2, m.SourceCount);
        Assert.Equal(0, m.IdleSourceCount);
        // The two sounds before this took both idle sources, so a third one playing at the same
        // time has to make a source.
        AudioManager.PlaySFX(a, AudioOutput.Sfx);
        Assert.Equal(3, m.SourceCount);
    }

    [Fact]
    public void Sources_made_ahead_serve_overlapping_sounds_without_making_more_and_count_once_taken()
    {
        using var test = new TestEngine();
        var a = Tone("a", 0.5f);
        var m = AudioManager.instance;
        m.Reserve(4);
        var held = new List<AudioSource>();
        m.SceneObject.GetComponentsInChildren(held, true);
        Assert.Equal(4, held.Count);
        // Reserved sources exist as components but count neither as made nor as idle until a sound
        // takes them.
        Assert.Equal((0, 0), (m.SourceCount, m.IdleSourceCount));
        for (int i = 0; i < 4; i++) AudioManager.PlaySFX(a, AudioOutput.Sfx);
        test.Step();
        var sources = new List<AudioSource>();
        m.SceneObject.GetComponentsInChildren(sources, true);
        // Sets are compared because only the identity of the sources matters, not their order.
        Assert.Equal(held.ToHashSet(), sources.ToHashSet());
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal((4, 0), (m.SourceCount, m.IdleSourceCount));
        // Past what was made ahead, a sound makes its source as before.
        AudioManager.PlaySFX(a, AudioOutput.Sfx);
        Assert.Equal(5, m.SourceCount);
        sources.Clear();
        m.SceneObject.GetComponentsInChildren(sources, true);
        Assert.Equal(5, sources.Count(s => s.IsPlaying));
    }

    [Fact]
    public void Sources_made_ahead_all_sound_at_once_without_allocating()
    {
        using var test = new TestEngine();
        // The engine's own lists have room once a scene of some size has come and gone, as in the game.
        var crowd = new List<SceneObject>();
        for (int i = 0; i < 64; i++) crowd.Add(new SceneObject("c" + i).AddComponent<AudioSource>().SceneObject);
        test.Step();
        foreach (var o in crowd) o.Destroy();
        test.Step();
        var a = Tone("a", 0.5f);
        var m = AudioManager.instance;
        // The reserve and the step after it come before the first reading of the counter, so what
        // they allocate is not measured.
        m.Reserve(16);
        test.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 16; i++) AudioManager.PlaySFX(a, AudioOutput.Sfx);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // This proves that all 16 sounds are really playing; a pool that dropped some could also
        // reach zero allocations.
        Assert.Equal(16, AudioSystem.Of(test.GameEngine).PlayingCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_missing_clip_makes_neither_the_manager_nor_a_source()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        // The cast picks the overload for a single clip, since a bare null would fit the array
        // form too.
        AudioManager.PlaySFX((AudioClip?)null, AudioOutput.Sfx);
        Assert.Null(SceneObject.Find("AudioManager"));
    }

    [Fact]
    public void The_manager_made_on_first_use_survives_a_scene_load_and_keeps_playing()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        e.Scenes.Register("A", s => { _ = new SceneObject("a"); });
        e.Scenes.Register("B", s => { _ = new SceneObject("b"); });
        e.Scenes.LoadScene("A");
        AudioManager.PlaySFX(Tone("long", 1f), AudioOutput.Sfx);
        var m = AudioManager.instance;
        Assert.Equal("AudioManager", m.Name);
        e.Scenes.LoadScene("B");
        // Half of the one-second clip has run, so the source must still be busy after the scene
        // change. At 1.1 seconds it is idle, which shows that its playback went on to the end.
        test.Seconds(0.5f);
        Assert.False(m.IsDestroyed);
        Assert.Same(m, AudioManager.instance);
        Assert.Equal(0, m.IdleSourceCount);
        test.Seconds(0.6f);
        Assert.Equal(1, m.IdleSourceCount);
    }

    [Fact]
    public void A_manager_in_the_scene_takes_the_role_and_routes_each_output_to_its_group()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        // The manager is placed under another name before the first sound, so a search for the
        // default name finds nothing unless a second one was made.
        var m = new SceneObject("Sounds").AddComponent<AudioManager>();
        m.sfxMixerGroup = new AudioGroup("Sfx");
        m.voiceMixerGroup = new AudioGroup("Voice");
        AudioManager.PlaySFX(Tone("v", 0.5f), AudioOutput.Voice);
        AudioManager.PlaySFX(Tone("s", 0.5f), AudioOutput.Sfx);
        Assert.Same(m, AudioManager.instance);
        var sources = new List<AudioSource>();
        m.SceneObject.GetComponentsInChildren(sources);
        // The voice sound was played first and so holds the first source.
        Assert.Same(m.voiceMixerGroup, sources[0].OutputGroup);
        Assert.Same(m.sfxMixerGroup, sources[1].OutputGroup);
        Assert.Null(SceneObject.Find("AudioManager"));
    }

    [Fact]
    public void With_mute_on_sounds_still_run_through_the_pool_at_zero_global_volume()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var device = new RecordingBackend();
        e.SetService<IAudioBackend>(device);
        SettingManager.SwitchMute();
        AudioManager.PlaySFX(Tone("quiet", 0.2f), AudioOutput.Sfx);
        test.Step();
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(0f, device.MasterVolume);
        // The sound still reaches the device while muted, so its source runs and returns to the
        // pool as usual.
        Assert.Equal([("quiet", 0f)], device.Played);
        test.Seconds(0.3f);
        Assert.Equal(1, AudioManager.instance.IdleSourceCount);

        SettingManager.SwitchMute();
        test.Step();
        Assert.Equal(1f, device.MasterVolume);
    }

    [Fact]
    public void The_array_form_picks_each_clip_of_the_array()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var device = new RecordingBackend();
        e.SetService<IAudioBackend>(device);
        var clips = new[] { Tone("x", 0.01f), Tone("y", 0.01f), Tone("z", 0.01f) };
        // Sixty picks make it very unlikely that a random choice among three clips misses one:
        // with even odds, a given clip is left out with a chance of (2/3)^60.
        for (int i = 0; i < 60; i++)
        {
            AudioManager.PlaySFX(clips, AudioOutput.Sfx);
            test.Step();
        }
        // The names are sorted because the order of the picks is not fixed.
        var names = device.Played.Select(p => p.Clip).Distinct().OrderBy(n => n);
        Assert.Equal(["x", "y", "z"], names);
    }
}
