namespace Solitaire.Platform.Backend;

/// <summary>A one-shot sound clip. Playing it again while it plays starts another voice.</summary>
public interface ISound : IDisposable
{
    void Play(float volume = 1f);
    bool IsPlaying { get; }
}
