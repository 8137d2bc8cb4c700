/*
 * Checks what AnnounceStartVotingPresenter tells the table when the vote is announced, live and on
 * a rejoin. The seat and manager doubles write into one shared Journal, so its lines give the
 * order of calls across all of them. The tests call Present directly, without the registry, on a
 * headless game that supplies the passing of time.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Tests.Match.ServerRun.Start;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.ServerRun.Votes;

/// <summary>The start of the day's voting, on doubles that write down what the table is told.</summary>
public class AnnounceStartVotingTests
{
    /// <summary>
    /// Shared by both sets of doubles, and created first because they take it in the constructor.
    /// </summary>
    private readonly Journal journal = new();
    private readonly GameModel model = Tables.Of(0, 1, 2, 3);
    private readonly SeatDoubles seats;
    private readonly Managers managers;

    public AnnounceStartVotingTests()
    {
        seats = new(journal);
        managers = new(journal, model, seats);
        // Seat 0 is this device's player and the game master at once in these tests.
        model.AddGameStateAttribute(new MyLogicalIdAttribute(0));
        model.AddGameStateAttribute(new GameMasterIdAttribute(0));
        journal.Durations["Sound"] = 1;
    }

    /// <summary>
    /// Makes a new presenter for each message, so nothing it might remember from the live
    /// announcement can affect the rejoin.
    /// </summary>
    private AnnounceStartVotingPresenter Presenter() => new(managers, new UIStateCleanerImplementation(), null, model, seats);

    [Fact]
    public void The_vote_opens_with_banner_title_and_sound_and_a_rejoin_gets_the_title_alone()
    {
        using var game = new HeadlessGame();
        Presenter().Present(new GeneralResponseModel<DefenseVotingAnnouncementResponse>(new()));
        game.Advance(2);
        // Compares the whole journal, so a missing, additional or reordered call fails.
        Assert.Equal(
            ["PhaseAnnouncerView.SetTitleText(AnnounceStartVoting)", "HeaderTitleView.SetTitle(StartVoting)",
                "GameMasterPlayerSelectorViewManager.ResetSelection()", "Sound(FirstVotePhase)"],
            journal.Lines);

        // Emptied so that the assertions below see the rejoin's calls alone.
        journal.Clear();
        Presenter().Present(new RejoinResponseModel<DefenseVotingAnnouncementResponse>(new()));
        game.Advance(2);
        Assert.Empty(journal.Of("PhaseAnnouncer"));
        Assert.Empty(journal.Sounds());
        Assert.Equal(["HeaderTitleView.SetTitle(StartVoting)"], journal.Of("HeaderTitleView"));
    }

    // Seat 1 has a table item and its view; seat 2 owns none; seat 3 owns one but its seat has no view for it.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void A_bombed_players_table_item_comes_back_with_its_animation_live_and_on_rejoining(int bombed, bool shown)
    {
        using var game = new HeadlessGame();
        model.Own(1, CosmeticItemsType.TableItem, "lamp.png");
        model.Own(2, CosmeticItemsType.TableItem);
        model.Own(3, CosmeticItemsType.TableItem, "vase.png");
        seats.Give<TableItemView>(1);
        seats.Give<TableItemView>(2);
        // The id -1 matches none of the four seats and has to pass quietly, with nothing shown.
        model.AddGameStateAttribute(new BombedPlayerAttribute(bombed));
        string[] expected = shown ? [$"TableItemView[{bombed}].ShowWithAnimation()"] : [];

        Presenter().Present(new GeneralResponseModel<DefenseVotingAnnouncementResponse>(new()));
        // No time is advanced, so the animation must have been started within Present itself.
        Assert.Equal(expected, journal.Of("TableItemView"));
        journal.Clear();
        Presenter().Present(new RejoinResponseModel<DefenseVotingAnnouncementResponse>(new()));
        Assert.Equal(expected, journal.Of("TableItemView"));
    }
}
