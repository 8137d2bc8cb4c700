using System.Runtime.CompilerServices;
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class SeatCosmeticsTests
{
    /// <summary>What a seat's dressing reaches: in the game, the seat's presenter and through it the whole match.</summary>
    private sealed class Seat
    {
        public List<string> Worn { get; } = [];

        public byte[] Match { get; } = new byte[1 << 20];
    }

    // The request stays the last of its kind until the next table's: answered or failed, it no longer holds the seats.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_request_for_the_seats_equipment_lets_go_of_the_seats_once_answered(bool isAnswered)
    {
        using var net = new ConnectedGame(routes => routes.Get("/api/match/{id}/cosmetics/", _ => isAnswered
            ? WireNode.Of(new { players = new[] { new { uuid = "u1", decoratives = new { chair = "c1" }, table_items = new[] { "t1" } } } })
            : throw new ApiException(404, "not_found", "")));
        net.SignUp();
        DataStore.Set<LastMatchID>("m1.nakama-node-1");

        var (seat, worn) = Dress();
        net.Settle();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(isAnswered ? ["c1 t1"] : [], worn);
        Assert.False(seat.TryGetTarget(out _));
    }

    // Apart, so that no local of the test holds the seat.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Seat>, List<string>) Dress()
    {
        var seat = new Seat();
        SeatCosmeticsView.DressAll([("u1", worn => seat.Worn.Add($"{worn.Of("chair")} {string.Join(' ', worn.TableItems)}"))]);
        return (new(seat), seat.Worn);
    }
}
