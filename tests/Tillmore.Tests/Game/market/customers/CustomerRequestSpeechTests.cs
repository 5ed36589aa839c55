using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// On the open market floor with a speaker: each customer that walks in says what it wants as its bubble
/// first pops up, a customer brought back from its record says nothing, the teacher's words go first, and
/// the floor's notices are said as they pop up.
/// </summary>
[Collection("GameStatics")]
public sealed class CustomerRequestSpeechTests
{
    private static HeadlessPlatform Speaker(CustomerRig rig)
    {
        var p = (HeadlessPlatform)rig.Rt.Platform;
        p.HasSpeaker = true;
        return p;
    }

    /// <summary>What customers said they wanted (the one who made room for a newcomer left with a notice, said too).</summary>
    private static List<(string Text, string Language)> Wishes(HeadlessPlatform p) =>
        p.Spoken.FindAll(s => s.Text.StartsWith("I would like", StringComparison.Ordinal));

    /// <summary>Sends the first customer out of patience; the one who takes its place walks in from the street.</summary>
    private static PlayerController Newcomer(CustomerRig rig)
    {
        return rig.NewcomerAfterOneLeaves();
    }

    [Fact]
    public void A_customer_says_its_wish_when_its_bubble_first_pops_up_and_those_placed_at_the_start_say_nothing()
    {
        using var rig = new CustomerRig(seed: 5);
        HeadlessPlatform speaker = Speaker(rig);
        // A full market at once: six customers already inside, none of them walking in.
        rig.Frames(60);
        Assert.Empty(speaker.Spoken);

        PlayerController c = Newcomer(rig);
        // On its way to the door and through it, it has said nothing yet.
        Assert.True(rig.WaitUntil(() => c.Avatar.Bubble.IsShown, 20f), "the bubble never popped up");
        string wish = CustomerRequestSpeech.Sentence(c.SectionToVisitPending);
        Assert.StartsWith("I would like ", wish);
        Assert.Equal([(wish, "en")], Wishes(speaker));
        // Walking on and waiting at its department, it does not say it again.
        rig.Wait(8f);
        Assert.Equal([(wish, "en")], Wishes(speaker));
    }

    [Fact]
    public void Customers_coming_back_from_their_records_say_nothing()
    {
        string dir = GameProcess.TempDir();
        using (var first = new CustomerRig(seed: 5, dataDir: dir)) first.Frames(30);
        using var again = new CustomerRig(seed: 6, dataDir: dir);
        HeadlessPlatform speaker = Speaker(again);
        Assert.Equal(CustomerRig.Full, again.Customers.Count);
        again.Frames(120);
        Assert.Empty(speaker.Spoken);
    }

    [Fact]
    public void While_the_teacher_stands_on_the_floor_customers_keep_their_wishes_to_themselves()
    {
        using var rig = new CustomerRig(seed: 5);
        HeadlessPlatform speaker = Speaker(rig);
        IntroTutorialPanel teacher = rig.Pm.IntroTutorial!;
        teacher.In();
        PlayerController quiet = Newcomer(rig);
        Assert.True(rig.WaitUntil(() => quiet.Avatar.Bubble.IsShown, 20f));
        rig.Frames(10);
        Assert.Empty(Wishes(speaker));

        teacher.Out();
        PlayerController next = Newcomer(rig);
        Assert.True(rig.WaitUntil(() => next.Avatar.Bubble.IsShown, 20f));
        Assert.Equal([(CustomerRequestSpeech.Sentence(next.SectionToVisitPending), "en")], Wishes(speaker));
    }

    [Fact]
    public void Steady_frames_of_a_floor_with_reading_aloud_on_allocate_nothing()
    {
        using var rig = new CustomerRig(seed: 5);
        Speaker(rig);
        // Six waiting customers, their bubbles up: nothing new appears, so nothing is said or put together.
        long bytes = Allocations.Of(() => rig.Frames(1), frames: 120, warmUp: 120);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_floor_notices_are_said_as_they_pop_up()
    {
        using var rig = new CustomerRig(seed: 3);
        HeadlessPlatform speaker = Speaker(rig);
        rig.TapDepartment(rig.UnwantedDepartment());
        Assert.Equal([("Nobody is waiting here", "en")], speaker.Spoken);

        PlayerController leaver = rig.Customers[0];
        leaver.TimeRemaining = 0.1f;
        Assert.True(rig.WaitUntil(() => speaker.Spoken.Count == 2, 2f), "the customer-left notice was not said");
        Assert.Equal(("Customer left", "en"), speaker.Spoken[1]);
    }
}
