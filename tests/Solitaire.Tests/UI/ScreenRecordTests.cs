/*
 * Builds the calendar, leaderboard and text-window records directly, without an engine, and reads
 * back what their constructors and setters left in them. The record tests share the static Month
 * list and compare its entries by reference, so they check which entry a record holds and not just
 * its values. A second class needs a real engine: it resizes the headless window, steps one frame
 * and reads the match value that the scaler component wrote to its canvas.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.UI;

/// <summary>The screens' records keep what a rebuilt screen needs to return to the same state.</summary>
public sealed class ScreenRecordTests
{
    private static readonly List<DailyChallenge> Month = [new(2460000, "1,2"), new(2460001, "3,4"), new(2460002, "5,6")];

    [Fact]
    public void A_calendar_record_without_a_chosen_day_chooses_the_last_deal_and_a_chosen_cell_replaces_it()
    {
        var record = new DisplayableDataForDailyChallenges(new DateTime(2023, 2, 1), "Klondike", Month, 4);
        // With no fifth argument the record falls back on the last entry of Month, 2460002, and no
        // cell stands behind that choice yet, so the connector is null.
        Assert.Same(Month[^1], record.ChosenChallenge);
        Assert.Null(record.ChosenChallengeConnector);
        Assert.Same(Month[0], new DisplayableDataForDailyChallenges(new DateTime(2023, 2, 1), "Klondike", Month, 4, Month[0]).ChosenChallenge);

        var cell = new DailyChallengeConnector { DailyChallenge = Month[1] };
        // The day is not passed separately: the record takes it from the cell's DailyChallenge, so
        // the cell must have it set before this call.
        record.SetChosenChallenge(cell);

        Assert.Same(Month[1], record.ChosenChallenge);
        Assert.Same(cell, record.ChosenChallengeConnector);
    }

    [Fact]
    public void A_leaderboard_record_starts_without_lists_or_error_and_setting_a_text_window_keeps_it_open()
    {
        var leaderboard = new DisplayableDataForLeaderboard("Ann", "Klondike", HighScoreType.TIME, Month[0]);
        Assert.Null(leaderboard.AllHighscores);
        Assert.False(leaderboard.WasErrorLoadingLeaderboard);

        var window = new DisplayableTextWindowData { IsOpen = true };
        window.SetValues("Rules", "Build down.", SolitaireGroupType.KLONDIKE, false);

        Assert.True(window.IsOpen);
        Assert.Equal(("Rules", "Build down.", SolitaireGroupType.KLONDIKE), (window.Header, window.TextValue, window.SolitaireGroupType));
    }
}

/// <summary>The per-frame scaler follows the window's shape.</summary>
public sealed class UIScreenScalerTests
{
    /// <summary>
    /// A square window counts as not taller than wide, so 800 by 800 expects 0 like the landscape
    /// row.
    /// </summary>
    [Theory]
    [InlineData(600, 1000, 1f)]
    [InlineData(1000, 600, 0f)]
    [InlineData(800, 800, 0f)]
    public void The_match_value_is_the_portrait_one_only_while_the_window_is_taller_than_wide(int width, int height, float match)
    {
        using var engine = Solitaire.Tests.Support.TestEngine.Create();
        ((Solitaire.Platform.Headless.HeadlessBackend)engine.Backend).Resize(width, height);
        var canvas = Solitaire.Platform.UI.UICanvas.Create(engine, "Canvas", new System.Numerics.Vector2(1080, 1920), 0.5f);
        canvas.GameObject.AddComponent<UIScreenScaler>().canvasScaler = canvas;

        // The scaler works during a frame, so the window size and its canvasScaler must both be
        // set before this single step.
        engine.Step();

        Assert.Equal(match, canvas.MatchWidthOrHeight);
    }
}
