/*
 * Plays sound triggers through the scene's audio manager and reads back its clip index, clip count
 * and loop flag, with time moved only by stepping the engine. The travel tests call the card
 * view's arithmetic directly, giving it points and bounds and comparing the result. xUnit makes a
 * new instance for each test case, so each one gets its own scene and disposes of it afterwards.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The sound player's rules and the card view's travel arithmetic.</summary>
public sealed class SoundAndMotionTests : IDisposable
{
    private readonly TableSceneFixture _scene = new(720, 1280);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up through the static Singletons on each use, so it is valid only while this
    /// instance's scene is alive.
    /// </summary>
    private AudioManager Audio => Solitaire.Flow.Singletons.Instance!.AudioManager!;

    [Fact]
    public void Foundation_moves_close_together_climb_the_clips_and_a_pause_starts_again()
    {
        _scene.Engine.StepSeconds(6);
        Audio.NewGameStarted();
        var indexes = new List<int>();
        // Moves one second apart climb the three clips as 0, 1, 2 and then stay on the last one
        // instead of wrapping round.
        for (var move = 0; move < 6; move++)
        {
            _scene.Engine.StepSeconds(1);
            Audio.PlaySFX(SoundableActions.MOVE_TO_FOUNDATION, SolitaireGameState.DURING_GAME);
            indexes.Add(Audio.FoundationSoundsIndex);
        }
        // A gap of six seconds ends the run, so the next move plays clip 0 again.
        _scene.Engine.StepSeconds(6);
        Audio.PlaySFX(SoundableActions.MOVE_TO_FOUNDATION, SolitaireGameState.DURING_GAME);

        Assert.Equal(3, Audio.moveToFoundationClip.Count);
        Assert.Equal([0, 1, 2, 2, 2, 2], indexes);
        Assert.Equal(0, Audio.FoundationSoundsIndex);
        Assert.Same(Audio.moveToFoundationClip[0], Audio.LastPlayedClip);
    }

    /// <summary>
    /// The same action can differ by game state: a move to a pile is silent before the deal and
    /// sounds during the game, while a move to the waste sounds even before the deal.
    /// </summary>
    [Theory]
    [InlineData(SoundableActions.MOVE_TO_PILE, SolitaireGameState.BEFORE_DEAL, false)]
    [InlineData(SoundableActions.MOVE_TO_CELL, SolitaireGameState.BEFORE_DEAL, false)]
    [InlineData(SoundableActions.MOVE_TO_PILE, SolitaireGameState.DURING_GAME, true)]
    [InlineData(SoundableActions.MOVE_TO_WASTE, SolitaireGameState.BEFORE_DEAL, true)]
    [InlineData(SoundableActions.GENERAL_BUTTON_CLICKED, SolitaireGameState.DURING_GAME, false)]
    [InlineData(SoundableActions.DRAG_REVERTED, SolitaireGameState.DURING_GAME, true)]
    public void A_trigger_sounds_as_its_table_says(SoundableActions action, SolitaireGameState state, bool sounds)
    {
        // Compared as a difference, so clips the scene has already played do not matter.
        var before = Audio.PlayedClipCount;

        Audio.PlaySFX(action, state);

        Assert.Equal(sounds ? before + 1 : before, Audio.PlayedClipCount);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_the_auto_complete_loop_does_not_start()
    {
        // The call names only the option and no value, so the test relies on sound being on
        // beforehand.
        _scene.Options.ChangeOption(OptionType.IS_SOUND_ON);
        var before = Audio.PlayedClipCount;

        Audio.PlaySFX(SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION, SolitaireGameState.AUTO_COMPLETE);
        Audio.PlaySFX(SoundableActions.DEAL_FROM_DECK, SolitaireGameState.BEFORE_DEAL);

        Assert.False(Audio.IsAutoCompleteLoopRunning);
        Assert.Equal(before, Audio.PlayedClipCount);
    }

    [Fact]
    public void The_auto_complete_loop_ends_after_ten_seconds_or_at_once_when_stopped()
    {
        Audio.PlaySFX(SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION, SolitaireGameState.AUTO_COMPLETE);
        // The checks at 9.5 and 10.5 seconds enclose the ten-second limit without depending on the
        // exact frame it falls on.
        _scene.Engine.StepSeconds(9.5);
        Assert.True(Audio.IsAutoCompleteLoopRunning);
        _scene.Engine.StepSeconds(1);
        Assert.False(Audio.IsAutoCompleteLoopRunning);

        Audio.PlaySFX(SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION, SolitaireGameState.AUTO_COMPLETE);
        _scene.Engine.Step();
        Audio.StopPlayingSound();
        // The loop has two frames after the stop in which to end.
        _scene.Engine.StepFrames(2);
        Assert.False(Audio.IsAutoCompleteLoopRunning);
    }

    /// <summary>
    /// Values of t outside 0 to 1 are held to the ends: -1 gives the start and 2 the destination.
    /// At 0.5 the share is one half, so the expected point is (60, -30, 4).
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void The_travel_follows_the_smoother_step_and_ends_exactly_at_the_destination(float t, float expectedShare)
    {
        var a = new Vector3(10, 20, 0);
        var b = new Vector3(110, -80, 8);
        var expected = t == 0f ? a : a + (b - a) * expectedShare;

        Assert.True(Vector3.Distance(expected, Card2DUIConnector.SmootherStep(a, b, t)) < 1e-4f);
    }

    /// <summary>
    /// The fixture's 720 by 1280 window has a diagonal of about 1468.6, so the second row's ratio
    /// is 1 and is cut to the maximum, 0.45. In the third row 100 / 1468.6 is about 0.07 and the
    /// minimum exceeds the maximum; the maximum wins, giving 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 0.45f, 0.1f)]
    [InlineData(1468.6f, 0.1f, 0.45f, 0.45f)]
    [InlineData(100f, 0.6f, 0.4f, 0.4f)]
    public void A_travel_lasts_its_distance_over_the_screen_diagonal_within_its_bounds(float distance, float min, float max, float expected)
    {
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var view = (Card2DUIConnector)game.Pile(0).TopCard!.CardUIConnector;

        // A depth difference does not lengthen the travel.
        var duration = view.TravelDuration(Vector3.Zero, new Vector3(distance, 0, 50), 1f, min, max);

        Assert.Equal(expected, duration, 3);
    }
}
