using static Raylib_cs.Raylib;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// The scaled copies begun ahead (see <see cref="RaylibTexture.PrepareToDraw"/>), painted a band at a time in
/// the time frames leave before their deadlines and while the window rests, and the one warm-up of that
/// painting: the first texture made with its smaller copies paints a tiny copy once the window first rests,
/// so the software renderer's one-off cost of its first such painting falls there.
/// </summary>
internal sealed class CopiesAhead
{
    /// <summary>Time a resting window gives a copy before it looks at its devices again.</summary>
    private const double RestingBandSeconds = 0.006;

    private readonly List<RaylibTexture> _painting = [];
    private RaylibTexture? _warmUp;
    private bool _isWarm;

    /// <summary>Whether a resting window has something to do here.</summary>
    public bool HasWork => _warmUp is not null || _painting.Count > 0;

    /// <summary>A texture with smaller copies was made: the first one warms the painting up, unless a copy was painted already.</summary>
    public void Made(RaylibTexture texture)
    {
        if (!_isWarm)
            _warmUp ??= texture;
    }

    /// <summary>Paints the texture's copy begun ahead from now on, until it is done.</summary>
    public void Add(RaylibTexture texture)
    {
        if (!_painting.Contains(texture))
            _painting.Add(texture);
    }

    public void Forget(RaylibTexture texture)
    {
        _painting.Remove(texture);
        if (_warmUp == texture)
            _warmUp = null;
    }

    /// <summary>
    /// Paints bands of the copies while the time given lasts (counted from now, between frames), and forgets
    /// the copies done.
    /// </summary>
    /// <param name="atLeastOneBand">Whether each copy paints a band however little time is left (a resting window).</param>
    public void Paint(double seconds, bool atLeastOneBand = false)
    {
        if (_painting.Count == 0)
            return;
        // The first band pays the warm-up's cost itself.
        _isWarm = true;
        _warmUp = null;
        var end = GetTime() + seconds;
        for (var i = 0; i < _painting.Count; i++)
        {
            var left = end - GetTime();
            if (left <= CopyBands.MarginSeconds && !atLeastOneBand)
                break;
            _painting[i].PaintAhead(left, atLeastOneBand);
        }
        for (var i = _painting.Count - 1; i >= 0; i--)
            if (!_painting[i].IsPaintingAhead)
                _painting.RemoveAt(i);
    }

    /// <summary>
    /// One short step of the work while the window rests: the warm-up, or at least a band of each copy, so the
    /// resting window's wait, which goes on only once there is nothing left here, never spins on a copy whose
    /// measured pace fits no band in the step's time.
    /// </summary>
    public void WorkWhileResting(double secondsLeft)
    {
        if (_warmUp is { } warmUp)
        {
            _warmUp = null;
            _isWarm = true;
            warmUp.WarmUpCopyPainting();
            return;
        }
        Paint(Math.Min(secondsLeft, RestingBandSeconds), atLeastOneBand: true);
    }
}
