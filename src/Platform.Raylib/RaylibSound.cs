using Solitaire.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A clip loaded into the audio device. Each voice is an alias sharing the clip's samples, so the clip can
/// overlap itself; a few voices are kept and reused once they finish.
/// </summary>
internal sealed class RaylibSound : ISound
{
    private const int MaximumVoices = 4;

    private readonly RaylibBackend _backend;
    private readonly Sound _clip;
    private readonly List<Sound> _aliases = [];
    private int _next;
    private bool _disposed;

    public RaylibSound(RaylibBackend backend, Sound clip)
    {
        _backend = backend;
        _clip = clip;
    }

    public bool IsPlaying => !_disposed && _backend.IsAudioOpen && (IsSoundPlaying(_clip) || _aliases.Any(a => IsSoundPlaying(a)));

    public void Play(float volume = 1f)
    {
        if (_disposed || !_backend.IsAudioOpen)
            return;
        var voice = PickVoice();
        SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        PlaySound(voice);
    }

    private Sound PickVoice()
    {
        if (!IsSoundPlaying(_clip))
            return _clip;
        foreach (var alias in _aliases)
            if (!IsSoundPlaying(alias))
                return alias;
        if (_aliases.Count < MaximumVoices)
        {
            var alias = LoadSoundAlias(_clip);
            _aliases.Add(alias);
            return alias;
        }
        // Every voice is busy: restart the oldest one.
        _next = (_next + 1) % _aliases.Count;
        return _aliases[_next];
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_backend.IsAudioOpen)
            return;
        foreach (var alias in _aliases)
            UnloadSoundAlias(alias);
        UnloadSound(_clip);
    }
}

/// <summary>A clip on a machine without a sound device: nothing is heard, but it reads as playing for its length.</summary>
internal sealed class SilentSound(double lengthSeconds, Func<double> clock) : ISound
{
    private double _endsAt = double.NegativeInfinity;

    public bool IsPlaying => clock() < _endsAt;

    public void Play(float volume = 1f) => _endsAt = clock() + lengthSeconds;

    public void Dispose() { }
}
