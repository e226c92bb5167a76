/*
 * Checks when the game clock starts, pauses, resumes and stops. Time passes only as the engine is
 * stepped, and a null LastTimer shows that no time has reached the display. The step lengths stay
 * clear of whole seconds, so a frame more or less does not change the expected count.
 */
using Solitaire.Data;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class GameClockTests : IDisposable
{
    private readonly TableFixture _table = new();
    private readonly TinyGame _game;

    public GameClockTests()
    {
        _game = new TinyGame();
        _game.New(null);
    }

    public void Dispose() => _table.Dispose();

    [Fact]
    public void The_clock_starts_at_the_first_move_attempt_and_ticks_once_a_second()
    {
        _table.Engine.StepSeconds(3);
        Assert.Null(_table.UI.LastTimer);

        _game.MoveWasAttempted();
        _table.Engine.StepSeconds(2.6);
        Assert.Equal(2, _game.Statistics.Timer);

        // Later attempts do not restart it.
        _game.MoveWasAttempted();
        // 2.6 + 1.2 = 3.8 seconds of running time, which holds three whole ticks.
        _table.Engine.StepSeconds(1.2);
        Assert.Equal(3, _game.Statistics.Timer);
    }

    [Fact]
    public void Pausing_stops_the_clock_and_resuming_goes_on_from_the_game_seconds()
    {
        _game.MoveWasAttempted();
        _table.Engine.StepSeconds(2.2);
        _game.PauseGame();
        _table.Engine.StepSeconds(5);
        Assert.Equal(2, _game.Statistics.Timer);

        _game.ResumeGame();
        // The 5 paused seconds must not count: 2 stored seconds plus 1.2 more give 3.
        _table.Engine.StepSeconds(1.2);
        Assert.Equal(3, _game.Statistics.Timer);
    }

    [Fact]
    public void Resuming_before_any_move_attempt_does_not_start_the_clock()
    {
        _game.ResumeGame();
        _table.Engine.StepSeconds(2.5);
        Assert.Null(_table.UI.LastTimer);
    }

    [Fact]
    public void A_loaded_game_continues_from_its_stored_seconds_and_stops_at_6000()
    {
        // The clock runs here without a move attempt, because the loaded game was already played.
        _game.Statistics.PopulateFromLoad(new SavedStats { time = 5990, wasGamePlayed = true });
        _table.Engine.StepFrames(1);
        Assert.Equal(5990, _table.UI.LastTimer);

        // Thirty seconds would lead to 6020, so the clock must halt on the way, just short of
        // 6000.
        _table.Engine.StepSeconds(30);

        Assert.InRange(_game.Statistics.Timer, 5998, 5999);
        var last = _game.Statistics.Timer;
        _table.Engine.StepSeconds(5);
        Assert.Equal(last, _game.Statistics.Timer);
    }
}
