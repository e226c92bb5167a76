/*
 * Checks which reminders NotificationScheduler plans, how it draws message texts, and how it
 * reports a start that came from a reminder. StartAt fixes the clock and the launch flag, puts the
 * notification manager and the scheduler on one object, and steps one frame, after which the plan
 * can be read. Analytics must be started before StartAt where a test looks for the launch event.
 */
using Framework.NotificationSamples;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>The reminder plan at fixed clocks with the engine's seeded random source; no platform delivers it.</summary>
public sealed class ReminderPlanTests : IDisposable
{
    private readonly ServicesState _state = new();

    public void Dispose()
    {
        // The hook is static, so it is pointed back at the current settings after StartAt replaced
        // it with a fixed answer.
        NotificationScheduler.IsLaunchedFromReminder = () => ServiceSettings.Current.IsLaunchedFromReminder;
        _state.Dispose();
    }

    private NotificationScheduler StartAt(DateTime now, bool fromReminder = false)
    {
        // Clock and launch flag are set before the components exist, because the scheduler reads
        // them while starting.
        _state.Now = now;
        NotificationScheduler.IsLaunchedFromReminder = () => fromReminder;
        var services = _state.Engine.CreateObject("services");
        services.AddComponent<GameNotificationsManager>();
        var scheduler = services.AddComponent<NotificationScheduler>();
        _state.Engine.Step();
        return scheduler;
    }

    [Theory]
    [InlineData("2026-03-10 09:30")]
    [InlineData("2026-03-10 23:59")]
    [InlineData("2026-03-11 00:00")]
    [InlineData("2026-12-31 23:59")]
    [InlineData("2040-06-01 12:00")]
    public void The_reminders_fall_at_seven_in_the_evening_of_each_planned_day_plus_whole_six_minute_steps(string clock)
    {
        var now = DateTime.Parse(clock, System.Globalization.CultureInfo.InvariantCulture);

        var plan = StartAt(now).PlannedReminders;

        var offsets = new[] { 1, 2, 3, 4, 7, 14 };
        Assert.Equal(offsets.Length, plan.Count);
        for (var i = 0; i < plan.Count; i++)
        {
            // Days are counted from the calendar date, not from 24-hour spans. At 23:59 on 10
            // March the first reminder falls on the 11th, and one minute later on the 12th.
            var expectedDay = now.Date.AddDays(offsets[i]);
            var delivery = plan[i].DeliveryTime;
            Assert.Equal(expectedDay, delivery.Date);
            var afterSeven = delivery - expectedDay.AddHours(19);
            // The delay after 19:00 is a whole number of six-minute steps from 0 to 9, so the
            // latest time is 19:54. The first reminder gets no delay.
            Assert.InRange(afterSeven, TimeSpan.Zero, TimeSpan.FromMinutes(54));
            Assert.Equal(0, afterSeven.Ticks % TimeSpan.FromMinutes(6).Ticks);
            if (i == 0)
                Assert.Equal(TimeSpan.Zero, afterSeven);
            Assert.Equal("Patience", plan[i].Title);
        }
        Assert.Equal(plan.Count, _state.Lines.Count(l => l.Message.StartsWith("Reminder planned for ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_message_of_the_list_can_be_drawn_and_placeholders_and_percent_signs_go()
    {
        var scheduler = StartAt(ServicesState.Start);
        scheduler.messages = ["first 100%", "HIGHEST LEVEL: /topScore/ renew it", "last"];

        // With three messages, 300 draws leave practically no chance of missing one, and the
        // seeded source makes the outcome repeatable.
        var drawn = Enumerable.Range(0, 300).Select(_ => scheduler.randomMessage()).ToHashSet();

        // Removing the placeholder leaves the spaces on both sides of it, hence the double space.
        // Order sorts by culture rules, which put "first" before "HIGHEST".
        Assert.Equal(["first 100", "HIGHEST LEVEL:  renew it", "last"], drawn.Order());
        scheduler.messages = [];
        Assert.Equal("Tap here to make the new highest score!", scheduler.randomMessage());
    }

    [Fact]
    public void An_empty_day_list_plans_nothing_and_nothing_reaches_a_platform()
    {
        var scheduler = StartAt(ServicesState.Start);
        Assert.Null(scheduler.manager!.Platform);
        Assert.DoesNotContain(_state.Lines, l => l.Level >= LogLevel.Error);

        scheduler.days = [];
        // The start has already made a plan, so an empty result shows that Schedule drops the old
        // reminders even when there are no days to add.
        scheduler.Schedule();

        Assert.Empty(scheduler.PlannedReminders);
    }

    [Fact]
    public void The_manager_fails_as_misused()
    {
        var manager = _state.Engine.CreateObject("m").AddComponent<GameNotificationsManager>();

        Assert.Equal("Must call Initialize() first.", Assert.Throws<InvalidOperationException>(() => manager.CreateNotification()).Message);
        Assert.Equal("Must call Initialize() first.", Assert.Throws<InvalidOperationException>(() => manager.ScheduleNotification(null)).Message);
        manager.Initialize();
        // Once initialised without a platform, the manager returns null instead of throwing, so
        // callers have to expect a null notification.
        Assert.Null(manager.CreateNotification());
        Assert.Equal("NotificationsManager already initialized.", Assert.Throws<InvalidOperationException>(() => manager.Initialize()).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_from_a_reminder_is_logged_and_reported_ten_seconds_later(bool fromReminder)
    {
        _state.StartAnalytics();
        StartAt(ServicesState.Start, fromReminder);

        Assert.Contains(_state.Lines, l => l.Message == "NotificationScheduler is trigger by notif?" + (fromReminder ? "True" : "False"));
        // The two steps stop at about 9.5 and 10.5 seconds, on either side of the ten-second
        // delay.
        _state.Engine.StepSeconds(9.5);
        Assert.DoesNotContain(_state.Analytics.Events, e => e.Name == NotificationScheduler.LaunchEventName);
        _state.Engine.StepSeconds(1);
        Assert.Equal(fromReminder ? 1 : 0, _state.Analytics.Events.Count(e => e.Name == NotificationScheduler.LaunchEventName));
    }

    [Fact]
    public void The_command_line_flag_marks_the_start_as_coming_from_a_reminder()
    {
        Assert.True(ServiceSettings.Load(["--from-reminder"], _ => null, null, new EngineLog()).IsLaunchedFromReminder);
        Assert.False(ServiceSettings.Load([], _ => null, null, new EngineLog()).IsLaunchedFromReminder);
    }
}
