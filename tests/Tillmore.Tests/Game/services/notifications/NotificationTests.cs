/*
 * Drives the daily and single reminder components through pause and resume on a test rig with a
 * virtual clock and a platform that records what it is asked to show. Loading "Home" creates both
 * components, which then survive scene changes and are reached through their static instances.
 * Pausing makes them queue reminders, running minutes delivers those that fall due, and resuming
 * clears the queues. Tests therefore read the queues while paused, and compare them with the
 * recorder's list to tell scheduled reminders from delivered ones.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Notifications;

/// <summary>
/// The two reminder components as the game runs them: survivors made by "Home", scheduling when the
/// game goes to the background, delivering through the platform while it stays away (the calendar moves
/// with the virtual clock), and withdrawing everything when it comes back.
/// </summary>
[Collection("GameStatics")]
public sealed class NotificationTests : IDisposable
{
    private readonly ServiceRig _rig = new();

    public NotificationTests()
    {
        // "Home" creates both components on each load, so loading it twice produces the copies
        // that must give way to the survivors. "Main" is empty and serves as somewhere else to go.
        _rig.Scene("Home", static s =>
        {
            s.CreateNode("MobileNotificationManager").AddComponent<MobileNotificationManager>();
            s.CreateNode("NotificationController").AddComponent<NotificationController>();
        });
        _rig.Scene("Main", static _ => { });
        _rig.Load("Home");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The null-forgiving operator relies on the constructor having loaded "Home", which sets both
    /// instances.
    /// </summary>
    private static MobileNotificationManager Daily => MobileNotificationManager.Instance!;
    private static NotificationController Single => NotificationController.Instance!;
    private RecordingPlatform Platform => _rig.Recorder;
    /// <summary>
    /// Reads the clock afresh at each use, so a test that needs the moment of leaving must store it
    /// before time moves.
    /// </summary>
    private DateTime Now => _rig.Rt.WallClock.Now;

    /// <summary>
    /// Scheduling finishes inside this call: tests read the pending queues straight afterwards
    /// without running a frame.
    /// </summary>
    private void Background() => _rig.Rt.SetPaused(true);
    private void Foreground() => _rig.Rt.SetPaused(false);

    [Fact]
    public void Entering_home_again_keeps_the_first_two_and_removes_the_copies()
    {
        MobileNotificationManager daily = Daily;
        NotificationController single = Single;
        _rig.Load("Main");
        _rig.Load("Home");
        // The frame runs before the counting, so a copy whose removal completes during a frame is
        // not counted.
        _rig.Frames(1);

        Assert.Same(daily, MobileNotificationManager.Instance);
        Assert.Same(single, NotificationController.Instance);
        var dailies = new List<MobileNotificationManager>();
        var singles = new List<NotificationController>();
        // Survivors hang under the persistent root rather than the active scene, so both places
        // are checked: one of each here, and no daily manager left in "Home".
        _rig.Rt.Scenes.Persistent.Root.GetComponentsInChildren(dailies);
        _rig.Rt.Scenes.Persistent.Root.GetComponentsInChildren(singles);
        Assert.Single(dailies);
        Assert.Single(singles);
        Assert.Null(_rig.Rt.Scenes.Active.Find("MobileNotificationManager"));

        // The survivor still does its work from any scene.
        Background();
        Assert.Single(daily.Scheduler.Queue.Pending);
    }

    [Fact]
    public void Going_to_the_background_schedules_both_reminders_as_given()
    {
        // The due times below can be compared exactly because the virtual clock does not advance
        // between this reading and the scheduling.
        DateTime left = Now;
        Background();

        PendingReminder daily = Assert.Single(Daily.Scheduler.Queue.Pending);
        Assert.Equal(LocalizationService.Get("Tillmore"), daily.Title);
        // The message number is drawn per trip, so the expected text is looked up from the number
        // the component says it used.
        Assert.Equal(LocalizationService.Get(StringKeys.Notification(Daily.LastMessageNumber)), daily.Text);
        Assert.Equal("channel_id", daily.ChannelId);
        Assert.Equal(("icon_0", "icon_1"), (daily.SmallIcon, daily.LargeIcon));
        Assert.Equal(left.AddHours(24), daily.DueAt);
        Assert.Equal(TimeSpan.FromHours(24), daily.Repeat);
        NotificationChannel channel = Daily.Scheduler.Channels["channel_id"];
        Assert.Equal(new NotificationChannel("channel_id", "Default Channel", "Generic notifications", NotificationImportance.Default), channel);

        PendingReminder single = Assert.Single(Single.Scheduler.Queue.Pending);
        Assert.Equal("Tillmore", single.Title);
        Assert.Contains(single.Text, Single.notificationMessage);
        Assert.Equal(left.AddSeconds(Single.notificationDelay), single.DueAt);
        PackageNotification request = Single.Scheduler.Requests[single.Id];
        Assert.Equal(Single.LastNotificationId, request.Id);
        // The component holds its delay in seconds while the request takes milliseconds: a delay
        // of 90 would become 90000.
        Assert.Equal((long)(Single.notificationDelay * 1000), request.DelayMilliseconds);
        Assert.Equal((true, true, true, "app_icon"), (request.Sound, request.Vibrate, request.Lights, request.LargeIcon));
        Assert.Null(request.Ticker);
        Assert.Equal(new Color(0, 128, 0, 255), request.SmallIconColor);
        Assert.Empty(Platform.Notifications);
    }

    [Fact]
    public void Reminders_arrive_while_away_and_the_daily_one_repeats()
    {
        Background();
        double delayMinutes = Single.notificationDelay / 60;

        // For a delay of d whole minutes, this stops at d - 1, before the reminder is due, and the
        // next step reaches d + 1, just past it.
        _rig.Minutes((int)delayMinutes - 1);
        Assert.Empty(Platform.Notifications);
        _rig.Minutes(2);
        (string title, string body) = Assert.Single(Platform.Notifications);
        Assert.Equal("Tillmore", title);
        Assert.Contains(body, Single.notificationMessage);

        // The steps now total (d - 1) + 2 + (1440 - d) = 1441 minutes, one past the daily
        // reminder's 24 hours. Another 1440 below passes its repeat at 48 hours.
        _rig.Minutes(24 * 60 - (int)delayMinutes);
        Assert.Equal(2, Platform.Notifications.Count);
        Assert.Equal(Daily.Scheduler.Queue.Shown[0].Text, Platform.Notifications[1].Body);

        _rig.Minutes(24 * 60);
        Assert.Equal(3, Platform.Notifications.Count);
        // The repeat carries the same title and body as the first delivery. A new message is drawn
        // on going to the background, not on repeating.
        Assert.Equal(Platform.Notifications[1], Platform.Notifications[2]);
        Assert.Empty(Single.Scheduler.Queue.Pending);
    }

    // Coming back after this many minutes away: before anything fired, after the single reminder, after
    // the daily one too.
    [Theory]
    [InlineData(10)]
    [InlineData(7 * 60)]
    [InlineData(30 * 60)]
    public void Coming_back_withdraws_every_reminder_fired_or_not(int minutesAway)
    {
        Background();
        _rig.Minutes(minutesAway);
        // The recorder keeps delivered entries even after they are withdrawn, so an unchanged
        // count at the end means that nothing further arrived.
        int shown = Platform.Notifications.Count;
        Foreground();

        Assert.Empty(Daily.Scheduler.Queue.Pending);
        Assert.Empty(Daily.Scheduler.Queue.Shown);
        Assert.Empty(Single.Scheduler.Queue.Pending);
        Assert.Empty(Single.Scheduler.Queue.Shown);
        // This holds for the 10-minute case too: the platform is asked to withdraw even when
        // nothing has been shown.
        Assert.True(Platform.Withdrawals > 0, "the tray was not asked to take its notifications back");

        // Nothing comes later either, however long the player stays in the game.
        _rig.Minutes(3 * 24 * 60);
        Assert.Equal(shown, Platform.Notifications.Count);
    }

    [Fact]
    public void Each_trip_away_schedules_afresh_and_nothing_piles_up()
    {
        for (int i = 0; i < 5; i++)
        {
            Background();
            _rig.Frames(2);
            Foreground();
        }
        Background();
        Assert.Single(Daily.Scheduler.Queue.Pending);
        Assert.Single(Single.Scheduler.Queue.Pending);

        // One delivery is logged once, not once per earlier trip.
        _rig.Minutes(24 * 60 + 1);
        // The sixth trip stays away for 1441 minutes. Had each trip left its own delivery handler
        // behind, one delivery would be logged six times.
        Assert.Equal(1, _rig.LogCount("notification: received"));
    }

    [Fact]
    public void Messages_1_to_21_are_all_drawn_and_each_shows_its_own_text()
    {
        var numbers = new HashSet<int>();
        var texts = new HashSet<string>();
        // If draws are uniform and independent, a given number is missed with probability
        // (20/21)^400, so the chance of missing any of the 21 is roughly 7 in 100 million.
        for (int i = 0; i < 400; i++)
        {
            Background();
            numbers.Add(Daily.LastMessageNumber);
            texts.Add(Daily.Scheduler.Queue.Pending[0].Text);
            // Returning empties the queue, which is what makes Pending[0] the current trip's
            // reminder in the next round.
            Foreground();
        }

        Assert.Equal(Enumerable.Range(1, 21), numbers.Order());
        // 21 different texts: every entry exists in the table (none falls back to a stand-in).
        Assert.Equal(21, texts.Count);
        Assert.DoesNotContain(NotificationSettings.FallbackMessage, texts);
    }

    [Fact]
    public void The_reminder_is_written_in_the_chosen_language()
    {
        // A complete trip in English comes first, so a text kept from that trip instead of being
        // looked up again would be caught.
        Background();
        Foreground();
        int other = LocalizationService.AvailableLocales.Count - 1;
        Assert.True(LocalizationService.Select(other));

        Background();
        PendingReminder daily = Daily.Scheduler.Queue.Pending[0];
        Assert.Equal(LocalizationService.Get(StringKeys.Notification(Daily.LastMessageNumber)), daily.Text);
        // The previous check alone would also pass if the lookup fell back to English, since both
        // sides would fall back together. Comparing with the first table's entry rules that out.
        Assert.NotEqual(StringTables.All[0].Entries[StringKeys.Notification(Daily.LastMessageNumber)], daily.Text);
    }

    [Fact]
    public void Opening_the_game_from_a_shown_reminder_is_counted_at_each_trip_away_until_an_ordinary_return()
    {
        Background();
        Assert.Equal(0, _rig.EventCount("NotificationClick_android"));
        _rig.Minutes(24 * 60 + 1);                     // the daily reminder is showing
        Foreground();                                   // the player came back with it on screen
        Assert.NotNull(Daily.Scheduler.GetLastNotificationIntent());

        // The click is counted on leaving, not on returning: the count was 0 on the first
        // departure and becomes 1 here. The ordinary return that follows clears the intent, so the
        // third departure adds nothing.
        Background();
        Assert.Equal(1, _rig.EventCount("NotificationClick_android"));
        Foreground();                                   // nothing was showing this time
        Background();
        Assert.Equal(1, _rig.EventCount("NotificationClick_android"));
        Assert.Null(Daily.Scheduler.GetLastNotificationIntent());
    }

    [Fact]
    public void A_single_reminder_with_no_messages_is_skipped_with_a_log_line()
    {
        // The list is read when scheduling, so it has to be emptied before going to the
        // background. The daily reminder does not depend on it and is still queued.
        Single.notificationMessage = [];
        Background();
        Assert.Empty(Single.Scheduler.Queue.Pending);
        Assert.Equal(1, _rig.LogCount("no reminder messages"));
        Assert.Single(Daily.Scheduler.Queue.Pending);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(double.NaN)]
    public void An_unusable_delay_makes_the_reminder_due_at_once(double delay)
    {
        // NaN needs its own case because comparisons such as NaN < 0 are false, so a plain check
        // for negative values would let it through.
        Single.notificationDelay = delay;
        Background();
        // One frame is enough to deliver a reminder that is already due. The daily one is still 24
        // hours off, so the single entry expected is the late one.
        _rig.Frames(1);
        Assert.Single(Platform.Notifications);
        Assert.Equal(1, _rig.LogCount("is not usable"));
    }

    [Fact]
    public void A_machine_that_slept_through_several_days_gets_one_reminder_not_a_pile()
    {
        Background();
        _rig.Minutes(1);
        var clock = (VirtualWallClock)_rig.Rt.WallClock;
        // The jump lands 121 hours and a minute after leaving, skipping daily times at 24, 48, 72,
        // 96 and 120 hours. Those five must collapse into one delivery.
        clock.Set(Now.AddDays(5).AddHours(1));
        _rig.Frames(1);

        Assert.Equal(2, Platform.Notifications.Count);  // the single one and one daily
        PendingReminder daily = Daily.Scheduler.Queue.Pending[0];
        // The next occurrence must lie strictly in the future and no more than one period ahead. A
        // due time moved on by just 24 hours would still be in the past and fire again.
        Assert.True(daily.DueAt > Now && daily.DueAt <= Now.AddHours(24));
    }
}
