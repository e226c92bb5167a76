using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Art;

/// <summary>
/// Makes deck sheets on worker threads, so that the frame that opens a game never paints cards. A finished
/// sheet posts to the main thread, which wakes a resting window; the sheet's next draw shows it. A run that
/// goes frame by frame (counted, scripted, a test's) waits at the start of each frame for the sheets asked
/// for on earlier frames, so that what it draws on a given frame is the same from run to run.
/// </summary>
internal sealed class DeckPainting : EngineSystem
{
    private readonly Engine _engine;
    private readonly List<(Task Task, int Frame)> _running = [];
    private readonly List<SpriteSheet> _sheets = [];
    private readonly ManualResetEventSlim _released = new(initialState: true);

    private DeckPainting(Engine engine) => _engine = engine;

    /// <summary>The engine's deck painting, added to its frame loop the first time it is asked for.</summary>
    public static DeckPainting For(Engine engine)
    {
        if (engine.GetSystem<DeckPainting>() is { } painting)
            return painting;
        painting = new DeckPainting(engine);
        engine.AddSystem(painting);
        return painting;
    }

    /// <summary>Holds sheets not yet started until it is switched off again (for tests that look at the frames before a sheet is there).</summary>
    public bool IsHeld
    {
        get => !_released.IsSet;
        set
        {
            if (value)
                _released.Reset();
            else
                _released.Set();
        }
    }

    /// <summary>
    /// A sheet of a deck design whose picture is made on a worker thread by <paramref name="make"/>. Until it
    /// is there the sheet draws the last deck sheet that is ready, else <paramref name="standIn"/>.
    /// </summary>
    public SpriteSheet Start(Func<Image> make, Image standIn)
    {
        var coming = Task.Run(() =>
        {
            _released.Wait();
            try
            {
                return make();
            }
            catch (Exception ex)
            {
                _engine.MainThread.Post(() => _engine.Log.Exception(ex, "The card pictures could not be made; the cards stay plain"));
                throw;
            }
            finally
            {
                // Wakes a resting window, whose next frame then draws the sheet.
                _engine.MainThread.Post(static () => { });
            }
        });
        SpriteSheet? previous = null;
        for (var i = _sheets.Count - 1; i >= 0 && previous is null; i--)
            if (_sheets[i] is { IsReady: true, IsDisposed: false } ready)
                previous = ready;
        var sheet = Adopt(SpriteSheet.Pending(DeckSheet.Width, DeckSheet.Height, coming, standIn, previous));
        // What is waited for is the painting's end, not its picture, which the list would otherwise keep in
        // memory after the sheet let it go.
        var ended = coming.ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        _running.Add((ended, _engine.Clock.FrameCount));
        return sheet;
    }

    /// <summary>A deck sheet made ready elsewhere (ahead of the table) that this engine's cards now show: a later sheet may stand in with it.</summary>
    public SpriteSheet Adopt(SpriteSheet sheet)
    {
        _sheets.Add(sheet);
        return sheet;
    }

    /// <summary>Runs before the frame's posted actions: a frame-by-frame run waits for the sheets of earlier frames.</summary>
    public override void ProcessInput(InputSnapshot input)
    {
        if (_running.Count == 0)
            return;
        var waits = !_engine.RestsWhenIdle && !IsHeld;
        var frame = _engine.Clock.FrameCount;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var (task, started) = _running[i];
            if (waits && started < frame && !task.IsCompleted)
            {
                // A failed painting logs itself; the sheet stays plain.
                task.Wait();
            }
            if (task.IsCompleted)
                _running.RemoveAt(i);
        }
    }
}
