/*
 * Checks how a player's role is dealt, live and on a rejoin. The live path runs through sounds,
 * cards on the table, the revealed card and the table items, each waiting for the one before, so
 * the test moves game time on and calls the captured Reveal and Close actions in that order. The
 * rejoin path skips the show and sets up the same end state at once. The journal records the calls
 * to the doubles in order, and Deal stands in for the card factories and keeps the callbacks that
 * a player's taps would trigger.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.ServerRun.Start;

public class RoleDistributionPresenterTests
{
    private readonly Journal journal = new();
    private readonly SeatDoubles seats;
    private readonly Deal deal;
    private readonly GameModel model = Tables.Of(10, 11, 12, 13);

    public RoleDistributionPresenterTests()
    {
        seats = new(journal);
        deal = new(journal);
        // Seats run in a different order from the player ids, so dealing by id and dealing by seat
        // give different results: by seat the players come as 11, 12, 13, 10.
        foreach (var (player, seat) in new[] { (10, 5), (11, 0), (12, 2), (13, 4) })
            seats.SeatOf[player] = seat;
        // The players cover different cases: 10 owns two items, of which the first is shown, 11
        // has an empty list, 12 is given none here, and 13 owns one that must stay off the table
        // while that player is the game master.
        model.Own(10, CosmeticItemsType.TableItem, "lamp.png", "vase.png");
        model.Own(11, CosmeticItemsType.TableItem);
        model.Own(13, CosmeticItemsType.TableItem, "gm.png");
        // The null and the second doctor are there to be dropped: the description is expected to
        // list the doctor and the bomber once each.
        model.AddGameStateAttribute(new MatchAvailableRolesAttribute([new DoctorRoleType(), null!, new BomberRoleType(), new DoctorRoleType()]));
        journal.Durations["Sound"] = 1;
        // These lengths make the item animations take time, which lets a test see whether the next
        // seat waits.
        journal.Durations["TableItemView[10].ShowWithAnimationForFirstTime"] = 0.5;
        journal.Durations["TableItemView[12].ShowWithAnimationForFirstTime"] = 0.5;
    }

    private RoleDescriptionPresenter? description;

    /// <summary>
    /// The description presenter is kept in a field so that a test can read its roles afterwards;
    /// it is null until this method has run. Deal is passed four times because it implements all
    /// four card factories.
    /// </summary>
    private RoleDistributionPresenter Presenter()
    {
        description = new RoleDescriptionPresenter(new AnyConfigs(journal), journal.Double<DescriptionButtonViewFactory>(), new RoleConfigsAssetContainer(),
            new EngineLocalizedTextProvider<RoleDescriptionTextKey>(RoleDescriptionInitializer.Table), journal.Double<LocaleProvider>());
        return new(description, new AnyConfigs(journal), new AssetDoubles(journal), deal, deal, deal, deal, new Managers(journal), model, seats);
    }

    private static RoleDistributionResponse Dealt(RoleType role) => new() { Role = role };

    [Fact]
    public void The_live_deal_sounds_announces_and_deals_in_seat_order_then_turns_the_own_card_over_from_the_last_one()
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new GameMasterIdAttribute(13));

        Presenter().Present(new GeneralResponseModel<RoleDistributionResponse>(Dealt(new MagicianRoleType())));

        Assert.Equal(WinnerSide.Rizov, model.GetGameStateAttribute<MySideAttribute>()!.Side);
        // Only this much happens before game time moves: the loading cover goes, the title and the
        // button appear, and the first sound starts.
        Assert.Equal(["LoadingOverlayView.HideLoading()", "HeaderTitleView.SetTitle(RolesDealt)", "DescriptionButtonViewFactory.CreateDescriptionButtonView(DescriptionButtonViewConfig)",
            "Sound(DistributingCards1)"], journal.Lines);
        Assert.Equal([typeof(DoctorRoleType).FullName!, typeof(BomberRoleType).FullName!], description!.AvailableRoleTypes);
        Assert.Equal(typeof(MagicianRoleType).FullName, description.CurrentRoleType);
        game.Advance(3.1);
        Assert.Equal("Sound(DistributingCards2)", journal.Lines[^1]);
        game.Advance(1);
        game.Advance(0.5);

        // The game master's seat, 4, gets no card.
        Assert.Equal([0, 2, 5], deal.Seats);
        Assert.Equal(["Card.Setup(0)", "Card.Setup(2)", "Card.Setup(5)"], journal.Of("Card.Setup"));
        // Reveal turns over the card at seat 5, which belongs to player 10, and removes all the
        // table cards. The role description has to wait until the revealed card is closed.
        deal.Reveal!();
        Assert.Equal(5, deal.RevealedFrom!.Seat);
        Assert.Equal(["Card.DestroyRoleCard(0)", "Card.DestroyRoleCard(2)", "Card.DestroyRoleCard(5)"], journal.Of("Card.Destroy"));
        Assert.Empty(journal.Of("DescriptionButtonView.ShowRoleDescription"));
        deal.Close!();
        Assert.Single(journal.Of("DescriptionButtonView.ShowRoleDescription(1, 0.5)"));
        Assert.Equal("Sound(DistributingCards3)", journal.Sounds()[^1]);

        // The table items appear between 7.5 and 8.1 after the close, so the check just before
        // guards against their coming too early.
        game.Advance(7.5);
        Assert.Empty(journal.Of("Seats.CreateView"));
        game.Advance(0.6);
        Assert.Equal(["Seats.CreateView<TableItemView>(10)", "Seats.CreateView<TableItemView>(11)", "Seats.CreateView<TableItemView>(12)"],
            journal.Of("Seats.CreateView"));
        // One seat at a time: the next seat waits for the first one's animation; the seat without an item is emptied.
        Assert.Equal(["TableItemView[10].SetItem(TableItemAssetContainer.GetAsset(lamp.png))", "TableItemView[10].ShowWithAnimationForFirstTime()"],
            journal.Of("TableItemView[1"));
        // The 0.6 outlasts the first item's animation of 0.5, so the remaining seats get their
        // turn.
        game.Advance(0.6);
        Assert.Contains("TableItemView[11].ResetView()", journal.Lines);
        Assert.Contains("TableItemView[12].ResetView()", journal.Lines);
        // Player 13 is the game master here and gets no item view in spite of owning gm.png.
        Assert.Empty(journal.Of("TableItemView[13]"));
    }

    [Fact]
    public void A_rejoin_records_the_role_and_sets_the_button_and_every_table_item_at_once_in_silence()
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new MyCurrentRoleAttribute(new CitizenRoleType()));
        model.Own(12, CosmeticItemsType.TableItem, "pot.png");

        // Game time is never advanced in this test, so whatever is asserted below must have
        // happened within Present itself.
        Presenter().Present(new RejoinResponseModel<RoleDistributionResponse>(Dealt(new RorivaRoleType())));

        // The role of the first deal stays.
        Assert.IsType<CitizenRoleType>(model.GetGameStateAttribute<MyCurrentRoleAttribute>()!.Role);
        // The side follows the role in the response, although the recorded role is still the
        // citizen.
        Assert.Equal(WinnerSide.Independent, model.GetGameStateAttribute<MySideAttribute>()!.Side);
        Assert.Empty(journal.Sounds());
        Assert.Empty(journal.Of("Phase"));
        Assert.Empty(journal.Of("Card"));
        Assert.Single(journal.Of("DescriptionButtonView.ShowRoleDescription(1, 0.5)"));
        // No game master is set in this test, so player 13 gets an item view too. Players 10, 12
        // and 13 own an item and are animated; 11 has none, which makes four views but three
        // animations.
        Assert.Equal(4, journal.Of("Seats.CreateView<TableItemView>").Count);
        Assert.Equal(3, journal.Lines.Count(line => line.EndsWith(".ShowWithAnimationForFirstTime()")));
    }

    /// <summary>The four card factories, which deal cards that write to the journal.</summary>
    private sealed class Deal(Journal journal) : TableDistributionRoleCardViewModelFactory, TableDistributionRoleCardViewFactory,
        RevealedRoleCardViewModelFactory, RevealedRoleCardViewFactory
    {
        public List<int> Seats { get; } = [];
        public Action? Reveal { get; private set; }
        public Action? Close { get; private set; }
        public Card? RevealedFrom { get; private set; }

        /// <summary>
        /// Keeps the seats in the order received, which is how the test sees the dealing order, and
        /// holds the reveal action for the test to call in place of a tap. Seats adds up over
        /// calls, so one Deal serves one deal.
        /// </summary>
        public List<TableDistributionRoleCardViewModel> CreateViewModels(IReadOnlyList<int> activeSeatIndices, Action revealRoleCard)
        {
            Seats.AddRange(activeSeatIndices);
            Reveal = revealRoleCard;
            return [.. activeSeatIndices.Select(seat => (TableDistributionRoleCardViewModel)new Model(seat))];
        }

        public void Setup(TableDistributionRoleCardViewConfig tableDistributionRoleCardViewConfig)
        {
        }

        public TableDistributionRoleCardView CreateView() => new Card(journal);

        /// <summary>
        /// The cast needs a card made by this class's own CreateView. Its seat then tells which
        /// card was turned over.
        /// </summary>
        public RevealedRoleCardViewModel CreateViewModel(RoleType roleType, TableDistributionRoleCardView myRoleCardView, Action onCloseAction)
        {
            (RevealedFrom, Close) = ((Card)myRoleCardView, onCloseAction);
            return new Revealed();
        }

        public void Setup(RevealedRoleViewConfig revealedRoleViewConfig)
        {
        }

        /// <summary>
        /// Implemented explicitly because the two CreateView methods differ only in their return
        /// type, which C# doesn't allow as an overload.
        /// </summary>
        RevealedRoleCardView RevealedRoleCardViewFactory.CreateView() => new Revealed();

        /// <summary>
        /// Carries the seat number from CreateViewModels to Card.Setup.
        /// </summary>
        private sealed record Model(int Seat) : TableDistributionRoleCardViewModel;

        private sealed class Revealed : RevealedRoleCardViewModel, RevealedRoleCardView
        {
            public void Setup(RevealedRoleCardViewModel revealedRoleCardViewModel)
            {
            }
        }

        public sealed class Card(Journal journal) : TableDistributionRoleCardView
        {
            /// <summary>
            /// Stays at -1 until Setup, so a card destroyed without having been set up would show
            /// as -1 in the journal.
            /// </summary>
            public int Seat { get; private set; } = -1;

            public void Setup(TableDistributionRoleCardViewModel tableDistributionRoleCardViewModel)
            {
                Seat = ((Model)tableDistributionRoleCardViewModel).Seat;
                journal.Write($"Card.Setup({Seat})");
            }

            public void DestroyRoleCard() => journal.Write($"Card.DestroyRoleCard({Seat})");
        }
    }
}
