/*
 * Covers packing a voice into an int handle, turning float samples into 16-bit ones, and the life
 * of a voice from Play to Stop. A handle of 0 stands for no voice: Play returns it when nothing
 * can sound, and later calls must accept it. The device test branches on IsReady after Open,
 * expecting either silence or working voices.
 */
using Vortana.Desktop.Audio;

namespace Vortana.Tests.Desktop.Audio;

public class AudioBackendTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(4095, 15, 32767)]
    [InlineData(17, 3, 2)]
    public void Voice_handles_round_trip_and_are_never_zero(int clip, int slot, int generation)
    {
        // The largest row fills 12, 4 and 15 bits, 31 in all, so the three values can share an int
        // that stays positive.
        int h = new VoiceHandle(clip, slot, generation).Encode();
        Assert.True(h > 0);
        Assert.True(VoiceHandle.TryDecode(h, out var v));
        Assert.Equal(new VoiceHandle(clip, slot, generation), v);
    }

    /// <summary>
    /// 0xFFFF is positive and still refused, so a sign check alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(0x0000FFFF)]
    public void Values_no_voice_was_given_are_rejected(int handle) => Assert.False(VoiceHandle.TryDecode(handle, out _));

    /// <summary>
    /// Stepping on from GenerationMask wraps to 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(VoiceHandle.GenerationMask, 1)]
    public void Generations_move_on_and_skip_zero(int from, int next) => Assert.Equal(next, VoiceHandle.Next(from));

    [Fact]
    public void Samples_become_16_bit_clipped_at_the_limits()
    {
        // Full scale is 32767 both ways, so -1 gives -32767; 0.5 gives 16383.5, rounded to 16384.
        // Finite values beyond the limits clip, but NaN and infinity become 0.
        var pcm = RaylibAudioBackend.Pcm16(new[] { 0f, 1f, -1f, 0.5f, 2f, -3f, float.NaN, float.PositiveInfinity });
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0, 0 }, pcm);
    }

    // Machines without a sound card (CI) run the game silently; with one, voices play, stop and end.
    [Fact]
    public void Every_call_is_safe_with_or_without_a_device()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var audio = new RaylibAudioBackend(engine.Log);
        audio.Open();
        try
        {
            var clip = new AudioClip("tone", new float[2 * 44100], 44100);
            var empty = new AudioClip("empty", Array.Empty<float>(), 44100);
            audio.MasterVolume = 3f;
            Assert.Equal(1f, audio.MasterVolume);
            audio.MasterVolume = float.NaN;
            Assert.Equal(1f, audio.MasterVolume);
            Assert.Equal(0, audio.Play(empty, 1, 1, false));
            int v = audio.Play(clip, 0.5f, 1.5f, false);
            if (!audio.IsReady)
            {
                Assert.Equal(0, v);
                Assert.Contains(engine.Log.Lines, l => l.Text == "no audio device: the game runs silently");
            }
            else
            {
                Assert.NotEqual(0, v);
                Assert.True(audio.IsPlaying(v));
                int loop = audio.Play(clip, 1, 1, true);
                Assert.NotEqual(v, loop);
                audio.Pause(loop);
                // A paused voice still counts as playing and can be resumed; after Stop neither
                // holds.
                Assert.True(audio.IsPlaying(loop));
                Assert.True(audio.Resume(loop));
                audio.Stop(loop);
                Assert.False(audio.IsPlaying(loop));
                Assert.False(audio.Resume(loop));
                Assert.True(audio.IsPlaying(v));
            }
            // Without a device v is 0 here, so these calls must also put up with a handle that
            // names no voice.
            audio.Update(v, 0.2f, 0.9f);
            audio.Pause(v);
            audio.Stop(v);
            Assert.False(audio.IsPlaying(v));
            Assert.False(audio.Resume(v));
            audio.Tick(0.016f, 0.016f);
            audio.SetPaused(true);
            audio.SetPaused(false);
        }
        finally
        {
            audio.Dispose();
        }
        Assert.False(audio.IsReady);
    }
}
