using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.Audio;

/// <summary>
/// A short sound kept as 16-bit mono samples. The backend's sound is made the first time the clip plays and
/// belongs to the clip. Where the machine has no sound device the clip stays silent.
/// </summary>
public sealed class AudioClip : IDisposable
{
    private ISound? _sound;
    private bool _failed;

    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public double LengthSeconds => SampleRate <= 0 ? 0 : Samples.Length / (double)SampleRate;

    /// <summary>The backend sound, or null when none can be made here.</summary>
    internal ISound? SoundFor(IBackend backend, EngineLog log)
    {
        if (_sound is not null || _failed)
            return _sound;
        try
        {
            _sound = backend.CreateSound(Samples, SampleRate);
        }
        catch (Exception ex)
        {
            _failed = true;
            log.Warning($"Sound '{Name}' cannot be played here ({ex.Message}); it stays silent.");
        }
        return _sound;
    }

    public void Dispose()
    {
        _sound?.Dispose();
        _sound = null;
    }

    public override string ToString() => Name;
}
