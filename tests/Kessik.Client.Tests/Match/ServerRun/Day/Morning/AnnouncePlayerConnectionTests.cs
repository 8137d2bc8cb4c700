/*
 * Checks how seats are marked connected or disconnected when players leave and rejoin. Table
 * builds the model with its players and eliminated ones, Registered puts the presenter into the
 * static PresenterRegistry, and the test then dispatches a live or a catch-up notice. FakeSeats
 * keeps the marks of each seat in order, so the asserts see repeated marks as well as the last
 * one.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Morning.Connection;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Tests.Match.ServerRun.Day.Morning;

// The day's tests have fakes of the same names one namespace up: these are the table's shared ones.
public sealed class AnnouncePlayerConnectionTests
{
    [Fact]
    public void A_rejoin_marks_the_returner_first_then_every_living_seat_as_the_online_list_says()
    {
        using var client = new TestClient();
        var (seats, model) = Table(players: [1, 2, 3, 4], eliminated: [4]);
        Registered(seats, model);

        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<RejoinNotificationResponse>),
            new GeneralResponseModel<RejoinNotificationResponse>(new() { RejoinedPlayer = 2, OnlinePlayers = [1, 2] }));

        // Seat 2 is marked twice: once as the returner and once more because the online list names
        // it. Seat 3 is alive but not listed, so it is disconnected. Seat 4 is eliminated and not
        // listed, so it gets nothing.
        Assert.Equal(["connected", "connected"], seats.Marks(2));
        Assert.Equal(["connected"], seats.Marks(1));
        Assert.Equal(["disconnected"], seats.Marks(3));
        Assert.Empty(seats.Marks(4));
    }

    [Fact]
    public void The_catch_up_of_a_rejoin_marks_every_seat_and_an_eliminated_player_online_is_marked_connected()
    {
        using var client = new TestClient();
        var (seats, model) = Table(players: [1, 2, 3], eliminated: [3]);
        Registered(seats, model);

        PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<RejoinNotificationResponse>),
            new RejoinResponseModel<RejoinNotificationResponse>(new() { RejoinedPlayer = 1, OnlinePlayers = [1, 3] }));

        // One mark here against two for a live returner: the catch-up goes by the online list
        // alone.
        Assert.Equal(["connected"], seats.Marks(1));
        Assert.Equal(["disconnected"], seats.Marks(2));
        // Being eliminated does not keep seat 3 from a connected mark, since the list names it.
        Assert.Equal(["connected"], seats.Marks(3));
    }

    /// <summary>
    /// A living player who leaves, an eliminated one, and a living one whose leaving is caught up
    /// on. A null mark means that the seat must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(2, false, "disconnected")]
    [InlineData(3, false, null)]
    [InlineData(2, true, null)]
    public void A_leave_marks_a_living_player_away_and_its_catch_up_changes_nothing(int leaver, bool catchUp, string? mark)
    {
        using var client = new TestClient();
        var (seats, model) = Table(players: [1, 2, 3], eliminated: [3]);
        Registered(seats, model);

        var notice = new LeftGameResponseModel { InactivePlayerId = leaver };
        if (catchUp)
            PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<LeftGameResponseModel>), new RejoinResponseModel<LeftGameResponseModel>(notice));
        else
            PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<LeftGameResponseModel>), new GeneralResponseModel<LeftGameResponseModel>(notice));

        Assert.Equal(mark is null ? [] : [mark], seats.Marks(leaver));
        Assert.Empty(client.Game.TakeErrors());
    }

    private static void Registered(Fakes.FakeSeats seats, GameModel model)
    {
        // The registry outlives a test, so it is emptied before this test's presenter goes in.
        PresenterRegistry.Clear();
        PresenterRegistry.Register(new AnnouncePlayerConnectionPresenter(seats, new Fakes.FakeConfigs(new FakeConnectionConfig()), model, null));
        PresenterRegistry.SetReady();
    }

    private static (Fakes.FakeSeats, GameModel) Table(int[] players, int[] eliminated)
    {
        var model = new GameModelImplementation();
        // The dictionary's keys are what make up the table's players; their visual attributes can
        // stay empty.
        model.AddGameStateAttribute(new PlayerVisualAttributesContainer(players.ToDictionary(id => id, _ => new PlayerVisualAttributes([]))));
        model.AddGameStateAttribute(new EliminatedPlayersAttribute([.. eliminated]));
        return (new Fakes.FakeSeats(), model);
    }

    private sealed class FakeConnectionConfig : PlayerConnectionViewConfig;
}
