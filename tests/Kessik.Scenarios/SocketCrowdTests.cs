/*
 * Checks the chat ledger by hand on a clock that is moved by the test, then lets a small crowd
 * chat on a real backend and asks the same ledger for its verdict. The ledger notes each line sent
 * with the receivers it is owed to, matches what each receiver hears against that, and sums it up
 * in a tally. In the crowd's run the sockets feed it, so a clean tally there means what the first
 * scenario shows it to mean.
 */
using Kessik.Backend;
using Kessik.Desktop;
using Kessik.Dev.Sockets;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios;

/// <summary>The checker of <c>./dev sockets</c>, and a crowd of a few clients chatting for seconds on a real backend.</summary>
public sealed class SocketCrowdTests
{
    [Fact]
    public void The_ledger_counts_copies_lost_doubled_out_of_order_and_astray_and_times_each_first_copy()
    {
        var clock = new VirtualClock();
        var ledger = new ChatLedger(clock);
        var first = ledger.Send(1, "clan:7", [1, 2, 3]);
        clock.Advance(TimeSpan.FromMilliseconds(10));
        var second = ledger.Send(1, "clan:7", [1, 2, 3]);
        var aside = ledger.Send(2, "private:1", [1, 2]);
        clock.Advance(TimeSpan.FromMilliseconds(20));

        foreach (var receiver in new[] { 1, 2 })
        {
            // It is now 30 ms. The first line left at 0 and took 30 ms, the second left at 10 and
            // took 20 ms.
            ledger.Heard(receiver, first);
            ledger.Heard(receiver, second);
        }

        ledger.Heard(3, second);
        ledger.Heard(3, first);
        ledger.Heard(2, second);
        ledger.Heard(4, aside);
        ledger.Heard(1, aside);
        // Text that is not in the ledger's own form is ignored, while the next line has the form
        // but was never sent, so it counts as astray.
        ledger.Heard(1, "a line of someone else's");
        ledger.Heard(1, "kessik-line 99 1");

        // Ten copies are counted: seven that were owed, one doubled (receiver 2) and two astray
        // (receiver 4 and the unknown line). Seven heard and one lost make the eight owed.
        // Receiver 3 heard the second line before the first, which is the one out of order.
        var tally = ledger.Tally();
        // Owed: three copies of each clan line and two of the private one; receiver 2 never hears the private line.
        Assert.Equal(new ChatTally(3, 10, 1, 1, 1, 2, 20, 30), tally);
        Assert.False(tally.IsClean);
        Assert.Equal((8, 10), (ledger.OwedCount, ledger.HeardCount));
    }

    [Fact]
    public void A_rate_that_would_take_a_sender_past_half_its_pace_is_refused()
    {
        SocketCrowd.CheckPace(1000, 100);
        SocketCrowd.CheckPace(10, 4);
        // With 10 as the first argument, 4 passes and 5 is refused.
        Assert.Throws<UsageException>(() => SocketCrowd.CheckPace(10, 5));
        Assert.Throws<UsageException>(() => new CrowdOptions(1, 0, 1, 1).Check());
    }

    [Fact]
    public async Task A_few_clients_in_a_clan_and_one_outside_hear_every_line_once_and_in_order()
    {
        var folder = Directory.CreateTempSubdirectory("kessik-crowd-");
        try
        {
            await using var backend = await LocalBackend.StartAsync(new(folder.FullName)
            {
                TvBotMatches = 0,
                ClanBots = false,
                SupporterBots = false,
                VoiceInMatches = false,
            });
            var members = CrowdMember.Make(backend, 10);
            Assert.Equal(9, members.Count(member => member.Clan == members[0].Clan && member.Clan is not null));
            Assert.Null(members[9].Clan);

            // Each member goes through ToLine and Parse on its way in, so the written form of a
            // member is tried as well.
            await using var crowd = new SocketCrowd(backend.Address, [.. members.Select(member => CrowdMember.Parse(member.ToLine()))],
                TimeProvider.System);
            await crowd.Connect();
            Assert.Equal(19, crowd.Connected);
            await crowd.Chat(TimeSpan.FromSeconds(3), rate: 4);

            var tally = crowd.Ledger.Tally();
            Assert.True(tally.IsClean, $"{tally}");
            // Three seconds at a rate of 4 make 12 lines for the whole crowd, not for each client.
            Assert.Equal(12, tally.Sent);
            Assert.Equal(crowd.Ledger.OwedCount, tally.Received);
            Assert.Equal((0, 0, 19), (crowd.Drops, crowd.Refusals, crowd.Connected));
        }
        finally
        {
            // The crowd and then the backend are disposed on leaving the try block, so the folder
            // is deleted only after both have let go of it.
            folder.Delete(recursive: true);
        }
    }
}
