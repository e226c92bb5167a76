using Solitaire.Platform.Core;

namespace Solitaire.Platform.Audio;

/// <summary>
/// Plays one-shot clips; they overlap, a clip played again while it sounds starting another voice.
/// <see cref="IsPlaying"/> is true while any clip it started is still sounding.
/// </summary>
public sealed class AudioPlayer : Component
{
    private readonly List<AudioClip> _played = [];

    public float Volume { get; set; } = 1f;

    public bool IsMuted { get; set; }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || IsMuted || !IsActiveAndEnabled)
            return;
        var sound = clip.SoundFor(Engine.Backend, Engine.Log);
        if (sound is null)
            return;
        try
        {
            sound.Play(Math.Clamp(Volume * volumeScale, 0f, 1f));
        }
        catch (Exception ex)
        {
            Engine.Log.Warning($"Sound '{clip.Name}' failed to play: {ex.Message}");
            return;
        }
        if (!_played.Contains(clip))
            _played.Add(clip);
    }

    public bool IsPlaying
    {
        get
        {
            _played.RemoveAll(c => c.SoundFor(Engine.Backend, Engine.Log) is not { IsPlaying: true });
            return _played.Count > 0;
        }
    }
}
