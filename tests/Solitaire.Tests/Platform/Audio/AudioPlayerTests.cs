/*
 * Checks when an AudioPlayer counts as playing: while clips overlap, when muted, and when the
 * backend cannot make a sound. Time moves only through the engine's step calls, so clip lengths
 * are compared with stepped seconds. The last test builds its engine directly, because it has to
 * pass in DeafBackend, which counts the attempts to create a sound and fails each one.
 */
using Solitaire.Platform.Audio;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.Audio;

public class AudioPlayerTests
{
    [Fact]
    public void The_player_reports_playing_while_any_of_its_clips_sounds()
    {
        var engine = TestEngine.Create();
        var player = engine.CreateObject("audio").AddComponent<AudioPlayer>();
        var shortClip = new AudioClip("tick", new short[4410], 44100);  // 0.1 s
        var longClip = new AudioClip("chime", new short[22050], 44100); // 0.5 s

        Assert.False(player.IsPlaying);
        player.PlayOneShot(shortClip);
        player.PlayOneShot(longClip);
        Assert.True(player.IsPlaying);
        // After 0.2 s the 0.1 s clip has run out but the 0.5 s one has not. The next step brings
        // the total to 0.6 s, past both.
        engine.StepSeconds(0.2);
        Assert.True(player.IsPlaying);
        engine.StepSeconds(0.4);
        Assert.False(player.IsPlaying);
        engine.Dispose();
    }

    [Fact]
    public void A_muted_player_plays_nothing()
    {
        var engine = TestEngine.Create();
        var player = engine.CreateObject("audio").AddComponent<AudioPlayer>();
        player.IsMuted = true;
        player.PlayOneShot(new AudioClip("tick", new short[4410], 44100));

        Assert.False(player.IsPlaying);
        engine.Dispose();
    }

    [Fact]
    public void Without_a_sound_device_clips_stay_silent_and_nothing_fails()
    {
        var backend = new DeafBackend();
        var engine = new Engine(backend, new EngineOptions { LaunchPrograms = false });
        engine.Log.ConsoleLevel = LogLevel.Exception;
        var player = engine.CreateObject("audio").AddComponent<AudioPlayer>();
        var clip = new AudioClip("tick", new short[100], 44100);

        player.PlayOneShot(clip);
        // The same clip object is played again, so the count below can tell a remembered failure
        // from a second try.
        player.PlayOneShot(clip);

        Assert.False(player.IsPlaying);
        Assert.Equal(1, backend.Attempts); // one failed attempt, then the clip is known to be silent
        engine.Dispose();
    }

    /// <summary>A headless backend whose sound device is missing.</summary>
    private sealed class DeafBackend : ForwardingBackend
    {
        public int Attempts { get; private set; }

        public override ISound CreateSound(short[] samples, int sampleRate)
        {
            // Counted before the throw, so that failed attempts show up in the total.
            Attempts++;
            throw new InvalidOperationException("no audio device");
        }
    }
}
