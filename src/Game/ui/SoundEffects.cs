/*
 * Computes the game's sounds as arrays of 16-bit samples and hands them to an AudioManager. Assign
 * pairs each sound's name with a recipe, and Clip runs the recipe when that name is not yet in the
 * shared dictionary, so a later Assign hands out the same clips again. Tone, Sweep and Noise shape
 * every sample with Envelope and convert it with ToSample.
 */
using System.Collections.Concurrent;
using Solitaire.Platform.Audio;

namespace Solitaire.UI;

/// <summary>
/// The table's sound effects, synthesised once per process: soft card taps and slides, a rising series of
/// chimes for the foundation moves, a short buzz for a refused action and a little fanfare for a won game.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// Sizes the arrays, sets the time step and goes into each clip, so length and pitch agree with
    /// playback.
    /// </summary>
    public const int SAMPLE_RATE = 22050;

    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new();

    /// <summary>Gives the sound player its clips.</summary>
    public static void Assign(AudioManager audio)
    {
        audio.dealFromDeckClip = Clip("deal", () => Noise(0.35f, 0.25f, 9));
        audio.wasteBackToStockClip = Clip("waste-back", () => Noise(0.3f, 0.3f, 5));
        audio.unmovableCardClickedClip = Clip("unmovable", () => Tone(140, 0.12f, 0.3f, square: true));
        audio.undoClip = Clip("undo", () => Sweep(520, 360, 0.12f, 0.3f));
        audio.undoUnavailableClip = Clip("undo-none", () => Tone(110, 0.15f, 0.25f, square: true));
        audio.moveToPileClip = Clip("pile", () => Noise(0.07f, 0.35f, 1));
        audio.moveToWasteClip = Clip("waste", () => Noise(0.06f, 0.3f, 1));
        audio.emptyStockClip = Clip("empty-stock", () => Tone(180, 0.1f, 0.25f, square: true));
        audio.dragRevertedClip = Clip("reverted", () => Sweep(300, 200, 0.1f, 0.25f));
        audio.gameWonClip = Clip("won", () => Concat(Tone(523, 0.14f, 0.3f), Tone(659, 0.14f, 0.3f), Tone(784, 0.3f, 0.3f)));
        audio.moveToFoundationClip =
        [
            Clip("foundation-0", () => Tone(660, 0.12f, 0.3f)),
            Clip("foundation-1", () => Tone(740, 0.12f, 0.3f)),
            Clip("foundation-2", () => Tone(830, 0.12f, 0.3f)),
            Clip("foundation-3", () => Tone(880, 0.12f, 0.3f)),
        ];
        audio.autoCompleteMoveToFoundation1 = Clip("auto-1", () => Tone(880, 0.09f, 0.25f));
        audio.autoCompleteMoveToFoundation2 = Clip("auto-2", () => Tone(988, 0.09f, 0.25f));
    }

    /// <summary>
    /// The name alone is the key: a second recipe under a used name would be ignored and the first
    /// clip returned. Threads racing on a new name may both run the recipe, but they get the one
    /// stored clip.
    /// </summary>
    private static AudioClip Clip(string name, Func<short[]> make) => Clips.GetOrAdd(name, n => new AudioClip(n, make(), SAMPLE_RATE));

    private static short[] Tone(float frequency, float seconds, float volume, bool square = false)
    {
        var samples = new short[(int)(seconds * SAMPLE_RATE)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SAMPLE_RATE;
            var wave = MathF.Sin(2 * MathF.PI * frequency * t);
            // Keeping just the sign of the sine gives a square wave, held at 0.6 of the sine's
            // peak.
            if (square)
                wave = MathF.Sign(wave) * 0.6f;
            samples[i] = ToSample(wave * Envelope(i, samples.Length) * volume);
        }
        return samples;
    }

    private static short[] Sweep(float from, float to, float seconds, float volume)
    {
        var samples = new short[(int)(seconds * SAMPLE_RATE)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var frequency = from + (to - from) * i / samples.Length;
            // The phase is summed because the pitch moves: multiplying the current frequency by
            // the elapsed time would carry the pitch past its target.
            phase += 2 * MathF.PI * frequency / SAMPLE_RATE;
            samples[i] = ToSample(MathF.Sin(phase) * Envelope(i, samples.Length) * volume);
        }
        return samples;
    }

    /// <summary>Filtered noise in a number of short bursts: the sound of cards sliding and landing.</summary>
    private static short[] Noise(float seconds, float volume, int bursts)
    {
        var samples = new short[(int)(seconds * SAMPLE_RATE)];
        // The seed depends on the burst count alone, so a clip is the same in every run.
        var random = new Random(bursts * 7919);
        // Whole-number division can leave a rest: 0.35 s gives 7717 samples, nine bursts of 857
        // take 7713, and the last 4 begin a tenth burst that the attack keeps almost silent.
        var burstLength = samples.Length / Math.Max(bursts, 1);
        var previous = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2 - 1);
            // Moving 35% of the way towards each new random value softens the hiss.
            previous += (white - previous) * 0.35f;
            var inBurst = i % Math.Max(burstLength, 1);
            samples[i] = ToSample(previous * Envelope(inBurst, burstLength) * volume);
        }
        return samples;
    }

    private static short[] Concat(params short[][] parts) => parts.SelectMany(p => p).ToArray();

    // A fast rise and an exponential fall, so no clip starts or ends with a click.
    private static float Envelope(int i, int length)
    {
        // 4 ms is about 88 samples, so the gain starts at 0 and is full from sample 89.
        var attack = Math.Min(1f, i / (SAMPLE_RATE * 0.004f));
        // The exponent reaches -4 at the end, where about 2% of the level is left for the release
        // to fade out.
        var decay = MathF.Exp(-4f * i / Math.Max(length, 1));
        var release = Math.Min(1f, (length - i) / (SAMPLE_RATE * 0.004f));
        return attack * decay * release;
    }

    /// <summary>
    /// Clamping comes first, since a value beyond 1 would not fit a short; 1 becomes 32767 and -1
    /// becomes -32767.
    /// </summary>
    private static short ToSample(float value) => (short)(Math.Clamp(value, -1f, 1f) * short.MaxValue);
}
