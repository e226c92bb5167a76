namespace Solitaire.UI.Art;

/// <summary>
/// Synthesises the sound effects: card snaps and slides from shaped noise, chimes and fanfares from decaying
/// tones. Every clip is short, 16-bit mono at <see cref="SAMPLE_RATE"/>, and the same on every start (the
/// noise has a fixed seed), so nothing has to be recorded or shipped.
/// </summary>
public static class SoundArt
{
    public const int SAMPLE_RATE = 22050;

    /// <summary>The clips of the escalating foundation sound, lowest first.</summary>
    public const int FOUNDATION_CLIPS = 3;

    public enum Effect
    {
        ButtonClick,
        Error,
        Toggle,
        Deal,
        Notification,
        Hint,
        Undo,
        UndoUnavailable,
        Foundation0,
        Foundation1,
        Foundation2,
        PlaceCard,
        TurnCard,
        Redeal,
        GameWon,
        ScoreTick,
        CannotMove,
        EmptyStock,
        DragReverted,
        AutoComplete1,
        AutoComplete2,
    }

    public static short[] Synthesise(Effect effect)
    {
        var s = new Synth(effect);
        switch (effect)
        {
            case Effect.ButtonClick:
                s.Snap(0, 0.03f, 0.5f, 4000);
                break;
            case Effect.Toggle:
                s.Snap(0, 0.025f, 0.45f, 3000);
                s.Snap(0.06f, 0.025f, 0.35f, 5000);
                break;
            case Effect.Error:
            case Effect.UndoUnavailable:
                s.Tone(0, 0.12f, 196, 0.35f, square: true);
                s.Tone(0.15f, 0.14f, 165, 0.35f, square: true);
                break;
            case Effect.Deal:
                // A riffle: quick card snaps, a little apart and of varying brightness.
                for (var i = 0; i < 9; i++)
                    s.Snap(i * 0.038f, 0.035f, 0.55f - i * 0.02f, 2500 + i % 3 * 900);
                break;
            case Effect.Notification:
                s.Tone(0, 0.35f, 880, 0.3f);
                break;
            case Effect.Hint:
                s.Tone(0, 0.18f, 660, 0.3f);
                s.Tone(0.12f, 0.3f, 990, 0.3f);
                break;
            case Effect.Undo:
                s.Slide(0, 0.14f, 0.45f, 1500, 4500);
                break;
            case Effect.Foundation0:
            case Effect.Foundation1:
            case Effect.Foundation2:
            {
                // A card snap with a bell above it; each step of the climb a third higher.
                var step = effect - Effect.Foundation0;
                s.Snap(0, 0.04f, 0.5f, 3500);
                s.Bell(0.01f, 0.45f, 1046.5f * MathF.Pow(2f, step * 4 / 12f), 0.32f);
                break;
            }
            case Effect.PlaceCard:
                s.Snap(0, 0.05f, 0.6f, 2200);
                s.Tone(0, 0.05f, 140, 0.25f);
                break;
            case Effect.TurnCard:
                s.Slide(0, 0.09f, 0.5f, 5000, 2500);
                break;
            case Effect.Redeal:
                s.Slide(0, 0.32f, 0.5f, 6000, 1200);
                break;
            case Effect.GameWon:
            {
                float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
                for (var i = 0; i < notes.Length; i++)
                    s.Bell(i * 0.14f, i == notes.Length - 1 ? 1.0f : 0.4f, notes[i], 0.3f);
                s.Bell(0.42f, 1.0f, 1318.5f, 0.18f);
                break;
            }
            case Effect.ScoreTick:
                s.Tone(0, 0.04f, 1760, 0.25f);
                break;
            case Effect.CannotMove:
                s.Tone(0, 0.1f, 110, 0.5f);
                s.Snap(0, 0.04f, 0.3f, 800);
                break;
            case Effect.EmptyStock:
                s.Tone(0, 0.08f, 330, 0.35f);
                s.Snap(0, 0.03f, 0.3f, 1500);
                break;
            case Effect.DragReverted:
                s.Slide(0, 0.16f, 0.45f, 4000, 1500);
                s.Snap(0.14f, 0.04f, 0.45f, 2200);
                break;
            case Effect.AutoComplete1:
                s.Snap(0, 0.04f, 0.45f, 3500);
                s.Bell(0.01f, 0.22f, 1174.7f, 0.25f);
                break;
            case Effect.AutoComplete2:
                s.Snap(0, 0.04f, 0.45f, 3000);
                s.Bell(0.01f, 0.22f, 1568f, 0.25f);
                break;
        }
        return s.ToSamples();
    }

    /// <summary>A mix buffer that grows as sounds are added to it.</summary>
    private sealed class Synth(Effect effect)
    {
        private float[] _mix = new float[SAMPLE_RATE / 4];
        private int _length;
        private uint _noise = 0x9E3779B9u ^ (uint)effect * 2654435761u;

        /// <summary>A short burst of noise, smoothed to a colour set by <paramref name="brightness"/> (hertz): a card's snap.</summary>
        public void Snap(float at, float length, float level, float brightness)
        {
            var smooth = MathF.Exp(-2f * MathF.PI * brightness / SAMPLE_RATE);
            var low = 0f;
            Add(at, length, (t, i) =>
            {
                low = low * smooth + Noise() * (1f - smooth);
                var envelope = MathF.Exp(-t / (length * 0.25f));
                return low * 2.5f * envelope * level;
            });
        }

        /// <summary>Noise whose colour moves from one brightness to another: a card sliding over cloth.</summary>
        public void Slide(float at, float length, float level, float fromBrightness, float toBrightness)
        {
            var low = 0f;
            Add(at, length, (t, i) =>
            {
                var brightness = fromBrightness + (toBrightness - fromBrightness) * t / length;
                var smooth = MathF.Exp(-2f * MathF.PI * brightness / SAMPLE_RATE);
                low = low * smooth + Noise() * (1f - smooth);
                var envelope = MathF.Sin(MathF.PI * t / length);
                return low * 2.5f * envelope * level;
            });
        }

        /// <summary>A plain tone with a quick start and a decay; square for the harsh error buzz.</summary>
        public void Tone(float at, float length, float frequency, float level, bool square = false)
        {
            Add(at, length, (t, i) =>
            {
                var phase = MathF.Sin(2f * MathF.PI * frequency * t);
                var wave = square ? MathF.Sign(phase) * 0.6f : phase;
                return wave * Envelope(t, length) * level;
            });
        }

        /// <summary>A bell: a tone with two bright overtones, ringing out.</summary>
        public void Bell(float at, float length, float frequency, float level)
        {
            Add(at, length, (t, i) =>
            {
                var w = 2f * MathF.PI * frequency * t;
                var wave = MathF.Sin(w) + 0.4f * MathF.Sin(2.76f * w) * MathF.Exp(-t * 12f) + 0.2f * MathF.Sin(5.4f * w) * MathF.Exp(-t * 20f);
                return wave * MathF.Exp(-t * 4f / length) * Attack(t) * level;
            });
        }

        public short[] ToSamples()
        {
            var peak = 0f;
            for (var i = 0; i < _length; i++)
                peak = MathF.Max(peak, MathF.Abs(_mix[i]));
            var gain = peak > 0.95f ? 0.95f / peak : 1f;
            var samples = new short[_length];
            for (var i = 0; i < _length; i++)
                samples[i] = (short)Math.Clamp(_mix[i] * gain * short.MaxValue, short.MinValue, short.MaxValue);
            return samples;
        }

        private void Add(float at, float length, Func<float, int, float> sample)
        {
            var start = (int)(at * SAMPLE_RATE);
            var count = (int)(length * SAMPLE_RATE);
            var end = start + count;
            if (end > _mix.Length)
                Array.Resize(ref _mix, Math.Max(end, _mix.Length * 2));
            for (var i = 0; i < count; i++)
                _mix[start + i] += sample(i / (float)SAMPLE_RATE, i);
            _length = Math.Max(_length, end);
        }

        private static float Attack(float t) => MathF.Min(1f, t * SAMPLE_RATE / 40f);

        private static float Envelope(float t, float length) => Attack(t) * MathF.Max(0f, 1f - t / length);

        private float Noise()
        {
            _noise ^= _noise << 13;
            _noise ^= _noise >> 17;
            _noise ^= _noise << 5;
            return _noise / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
