/*
 * Checks how other players' reactions reach the seats: which hand a player wears, the like and
 * dislike badges, and the sticker bubbles. A test registers presenters over the fakes of a
 * DayTable, then sends a response through PresenterRegistry either as a live message or as one
 * replayed on rejoining, and reads what the fake views recorded. The registry is static and shared
 * between tests, so Register empties it before filling it.
 */
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

public class ReactionTests
{
    /// <summary>
    /// The registry finds presenters by the type passed here, so the wrapper's type argument must
    /// be the concrete response type; T is inferred from the call for that reason.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    private static void Register(params object[] presenters)
    {
        // Presenters left by an earlier test would otherwise hear this test's responses too.
        // SetReady comes last, once they are all in.
        PresenterRegistry.Clear();
        foreach (var presenter in presenters)
            PresenterRegistry.Register(presenter);
        PresenterRegistry.SetReady();
    }

    public static TheoryData<string, string?> Hands => new()
    {
        { "none", null },
        { "no hand", null },
        { "empty list", null },
        { "sideways only", null },
        { "two hands", "first" },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_players_hand_is_the_first_equipped_one_that_faces_no_side(string equipped, string? hand)
    {
        var model = new GameModelImplementation();
        var items = new PlayersDecorativeItemsAttribute();
        // For "none" the items are still filled below, with two hands, but never join the model,
        // so the null must come from the missing attribute.
        if (equipped != "none")
            model.AddGameStateAttribute(items);
        items.PlayersDecorativeItems[3] = equipped switch
        {
            "no hand" => new() { [CosmeticItemsType.SpeakerItem] = [new(new() { [Direction.None] = "speaker" })] },
            "empty list" => new() { [CosmeticItemsType.HandItem] = [] },
            "sideways only" => new() { [CosmeticItemsType.HandItem] = [new(new() { [Direction.North] = "north" })] },
            _ => new() { [CosmeticItemsType.HandItem] = [new(new() { [Direction.None] = "first" }), new(new() { [Direction.None] = "second" })] },
        };

        Assert.Equal(hand, HandItemResolver.GetHandUrl(model, 3));
        // Seat 4 has no entry at all, which must give null and not a failed lookup.
        Assert.Null(HandItemResolver.GetHandUrl(model, 4));
    }

    [Fact]
    public void Likes_and_dislikes_show_on_the_reactors_seat_in_their_own_badges_with_the_reactors_hand_and_not_on_catching_up()
    {
        using var client = new TestClient();
        var table = new DayTable();
        table.GiveHand(2, "henna");
        Register(new OtherLikePresenter(table.Configs, table.Seats, table.Model, table.Assets), new OtherDislikePresenter(table.Configs, table.Seats, table.Model, table.Assets));

        Live(new PlayerLikeResponse { PlayerId = 2 });
        var like = table.Seats.Of<FakeReactionBadge>(2);
        Live(new PlayerLikeResponse { PlayerId = 2 });
        // Seat 5 was given no hand, so its badge records "show" without a "hand" call.
        Live(new PlayerLikeResponse { PlayerId = 5 });
        // A replayed dislike must make no badge, which the next line shows by still finding the
        // like badge on seat 2.
        Rejoin(new PlayerDislikeResponse { PlayerId = 2 });
        Assert.Same(like, table.Seats.Of<FakeReactionBadge>(2));
        Live(new PlayerDislikeResponse { PlayerId = 2 });

        Assert.Equal(["show 2", "hand henna", "show 2", "hand henna"], like.Calls);
        Assert.Equal(["show 2"], table.Seats.Of<FakeReactionBadge>(5).Calls);
        Assert.NotSame(like, table.Seats.Of<FakeReactionBadge>(2));
        // Three badges for four live reactions: a like on seat 2 that is reused, a like on seat 5
        // and a dislike on seat 2.
        Assert.Equal(3, table.Seats.Created);
    }

    private sealed class Restriction(bool restricted) : Kessik.Client.Player.Activation.RestrictionService
    {
        public bool IsRestricted() => restricted;
    }

    [Fact]
    public void A_sticker_shows_as_its_kind_for_three_seconds_and_a_second_one_keeps_its_own_three()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Register(new PlayerStickerReactionPresenter(table.Seats, table.Configs, table.Assets, new Restriction(false)));

        Live(new PlayerStickerResponse { PlayerId = 6, StickerId = "tea" });
        var bubble = table.Seats.Of<FakeStickerBubble>(6);
        Assert.Equal("image tea", bubble.Showing);
        // The first sticker would end at 3 seconds and the second, sent at 2, ends at 5. The
        // checks at 3.5 and 5.1 seconds fall on either side, so the first one's timer must not
        // close the second.
        client.Game.Advance(2);
        Live(new PlayerStickerResponse { PlayerId = 6, StickerId = "rose" });
        Assert.Equal("animation rose", bubble.Showing);
        client.Game.Advance(1.5);
        Assert.Equal("animation rose", bubble.Showing);
        client.Game.Advance(1.6);
        Assert.Null(bubble.Showing);
        // Both stickers went through one bubble, which is kept on the seat and not made anew.
        Assert.Equal(1, table.Seats.Created);

        // Neither an id with no known sticker nor a replayed message may bring the bubble back.
        Live(new PlayerStickerResponse { PlayerId = 6, StickerId = "unknown" });
        Rejoin(new PlayerStickerResponse { PlayerId = 6, StickerId = "tea" });
        Assert.Null(bubble.Showing);
    }

    [Fact]
    public void No_sticker_shows_while_the_player_is_held_to_the_restricted_game()
    {
        using var client = new TestClient();
        var table = new DayTable();
        Register(new PlayerStickerReactionPresenter(table.Seats, table.Configs, table.Assets, new Restriction(true)));

        Live(new PlayerStickerResponse { PlayerId = 6, StickerId = "tea" });

        // Under the restriction the view is not even created, which is stronger than its being
        // hidden.
        Assert.False(table.Seats.Has<PlayerStickerReactionView>(6));
    }
}
