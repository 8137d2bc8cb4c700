using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses;
using Kessik.Backend.Meta.MatchItems;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.GameServer;

public class EmoteChargeTests : GameServerTest
{
    [Fact]
    public async Task A_thrown_emote_is_paid_once_in_the_wallet_or_with_its_coupon_before_every_seat_sees_it_and_an_unpaid_one_is_not_thrown()
    {
        var (match, people) = await Seat(2, seed: 7);
        var room = Rooms.Find(match)!;
        var (me, other) = (people[0], people[1]);
        var (mySeat, otherSeat) = (room.SeatOf(me), room.SeatOf(other));
        Backend.Wallets.Deposit(me, new(Currency.Coin, 100));
        var coins = Coins(me);
        RunUntil(() => Post.Responses<DayPlayerSpeakingResponse>(me).Count > 0);

        Assert.True(Ask(me, new PlayerEmoteRequest { requesterId = mySeat, EmoteName = "kiss", EmoteId = "6", ReceiverId = otherSeat }));
        Assert.Equal(coins - 40, Coins(me));
        Assert.Equal("kiss", Post.Responses<PlayerEmoteResponse>(other).Single().EmoteName);

        // The cool-down passes; a coupon pays before the price.
        Cool();
        var coupons = Backend.Inventories.Find(me, "tomato")!.Amount;
        Assert.True(Ask(me, new PlayerEmoteRequest { requesterId = mySeat, EmoteName = "Tomato", EmoteId = "3", ReceiverId = otherSeat }));
        Assert.Equal((coins - 40, coupons - 1), (Coins(me), Backend.Inventories.Find(me, "tomato")!.Amount));

        // Too poor, or no emote at all: nothing is taken, and nobody sees a throw.
        Cool();
        Backend.Wallets.Withdraw(other, new(Currency.Coin, Coins(other)));
        Assert.False(Ask(other, new PlayerEmoteRequest { requesterId = otherSeat, EmoteName = "slipper", EmoteId = "5", ReceiverId = mySeat }));
        Assert.False(Ask(me, new PlayerEmoteRequest { requesterId = mySeat, EmoteName = "axe of gold", EmoteId = "99", ReceiverId = otherSeat }));
        Assert.Equal(2, Post.Responses<PlayerEmoteResponse>(me).Count);
        Assert.Equal(0, Coins(other));
    }

    [Fact]
    public async Task The_same_emote_thrown_again_pays_the_next_step_of_its_ladder_and_past_its_limit_is_not_thrown()
    {
        var (match, people) = await Seat(2, seed: 7, tune: options => options with { MatchItemCatalogue = [.. MatchItems.All, Rose] });
        var room = Rooms.Find(match)!;
        var (me, other) = (people[0], people[1]);
        var (mySeat, otherSeat) = (room.SeatOf(me), room.SeatOf(other));
        Backend.Wallets.Deposit(me, new(Currency.Coin, 200));
        var coins = Coins(me);
        RunUntil(() => Post.Responses<DayPlayerSpeakingResponse>(me).Count > 0);
        bool Throw(string name, string id)
        {
            var thrown = Ask(me, new PlayerEmoteRequest { requesterId = mySeat, EmoteName = name, EmoteId = id, ReceiverId = otherSeat });
            Cool();
            return thrown;
        }

        // Two throws a match: the first pays the ladder's first step, the second its second, and a third is not thrown.
        Assert.True(Throw("rose", "90"));
        Assert.Equal(coins - 10, Coins(me));
        Assert.True(Throw("rose", "90"));
        Assert.Equal(coins - 10 - 25, Coins(me));
        Assert.False(Throw("rose", "90"));
        Assert.Equal(coins - 10 - 25, Coins(me));

        // An emote without a limit pays its last step at every throw, the second as the first.
        Assert.True(Throw("kiss", "6"));
        Assert.True(Throw("kiss", "6"));
        Assert.Equal(coins - 10 - 25 - (2 * 40), Coins(me));
        Assert.Equal(["rose", "rose", "kiss", "kiss"], Post.Responses<PlayerEmoteResponse>(other).Select(thrown => thrown.EmoteName));
    }

    // An emote sold twice a match, dearer the second time.
    private static readonly MatchItems.Item Rose =
        new(90, "rose", MatchItems.EmoteType, 0, 2, [new(Currency.Coin, 10, 1), new(Currency.Coin, 25, 2)]);

    // Past the seats' cool-down between two reactions.
    private void Cool()
    {
        for (var i = 0; i < 40; i++)
            Time.Advance(TimeSpan.FromMilliseconds(250));
    }

    private int Coins(int account) => Backend.Wallets.Balance(account, Currency.Coin);
}
