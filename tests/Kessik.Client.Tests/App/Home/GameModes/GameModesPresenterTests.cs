/*
 * Drives the game mode chooser from the server's JSON to the search it asks for. Catalog parses
 * the JSON and converts it with LiveOpsModelAdapter, Chooser builds the presenter on real view
 * factories, and Caller records each search instead of starting one. A test calls Opener, lets
 * game time run, clicks a mode's button to unfold it, and then reads or clicks the role view
 * inside. Further tests cover a catalogue with null records, one that is missing and one whose
 * request fails.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Home.GameModes;
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Widgets;
using Newtonsoft.Json;

namespace Kessik.Client.Tests.App.Home.GameModes;

/// <summary>The chooser on its real views, over a catalogue given as the server writes it.</summary>
public class GameModesPresenterTests
{
    /// <summary>
    /// The four records differ in what decides their listing: the first two have an active
    /// background, the third an inactive one and the fourth none at all. The first is listed
    /// although its own is_active is false, so it is the background's flag that counts. Its bids
    /// are out of order on purpose for the stepping test, which expects them by coefficient.
    /// </summary>
    private const string Catalogue = """
        [
          { "id": 4, "name": "server_authoritative", "max_cup": 25, "is_active": false,
            "entry_cost": { "amount": 100, "currency": { "name": "Coin", "type": 1, "monetary_type": "soft" } },
            "winner_package": { "items": [ { "amount": 50, "currency": { "name": "Coin" } }, { "amount": 3, "currency": { "name": "gem" } },
                                           { "amount": 1, "currency": { "name": "seasonpass_xp" } } ] },
            "match_bids": [ { "id": 30, "coefficient": 3 }, { "id": 10, "coefficient": 1 }, { "id": 20, "coefficient": 2 } ],
            "bid_applicable_currencies": [ { "name": "coin" } ],
            "background": { "name": "کلاسیک", "is_active": true, "roles": [ { "name": "بازیکن", "code": "player" } ] } },
          { "id": 5, "name": "server_authoritative_god", "max_cup": 25,
            "entry_cost": { "amount": 80, "currency": { "name": "Coin" } },
            "god_entry_cost": { "amount": 100, "currency": { "name": "Coin" } },
            "god_reward_package": { "items": [ { "amount": 0, "currency": { "name": "Coin" } } ] },
            "background": { "name": "با ناظر", "is_active": true, "roles": [ { "name": "ناظر", "code": "player", "coin_reward_text": "به امتیاز", "currency_type": "coin" } ] } },
          { "id": 1, "name": "simple", "background": { "name": "پنهان", "is_active": false } },
          { "id": 2, "name": "Friendly", "sponsor_data": {} }
        ]
        """;

    /// <summary>The catalogue as the server writes it; none when it cannot be had.</summary>
    private sealed class Catalog(string? json) : MatchTypesDataGetterRequester
    {
        public Task<List<MatchTypeModel>?> RequestToGetAllMatchTypesData() => Task.FromResult(json is null
            ? null
            : JsonConvert.DeserializeObject<List<Kessik.Client.Economy.GameModes.MatchType>>(json)!.Select(LiveOpsModelAdapter.ConvertMatchType).ToList());
    }

    /// <summary>A catalogue whose request fails outright.</summary>
    private sealed class Unreachable : MatchTypesDataGetterRequester
    {
        /// <summary>
        /// The failure sits in the returned task, so it surfaces when the presenter awaits the
        /// answer and not at the call itself.
        /// </summary>
        public Task<List<MatchTypeModel>?> RequestToGetAllMatchTypesData() =>
            Task.FromException<List<MatchTypeModel>?>(new InvalidOperationException("The catalogue's answer was cut short."));
    }

    private sealed class NoPictures : AssetProvider
    {
        /// <summary>
        /// With null for each picture, the views are built and clicked without loading any.
        /// </summary>
        public Task<ViewAsset?> Load(string? url) => Task.FromResult<ViewAsset?>(null);
    }

    private sealed class Caller : MatchmakerCallerService
    {
        /// <summary>
        /// One entry per search, so Assert.Single on this list also proves that a click on play
        /// asked only once.
        /// </summary>
        public List<(string? Type, int Id, string? Role, int? Bid)> Searches { get; } = [];

        public void Matchmake(string? matchType, int matchTypeId, string? role, int? bidId) => Searches.Add((matchType, matchTypeId, role, bidId));

        public void SetFindMatchButtonConfig(FindButtonMatchModel? findButtonMatchModel)
        {
        }

        public FindButtonMatchModel? GetFindButtonMatchModel() => null;
    }

    private sealed class Chooser
    {
        /// <summary>
        /// A given requester takes the place of the catalogue text, which is then not read; a null
        /// catalogue with no requester means an answer without a list.
        /// </summary>
        public Chooser(string? catalogue = Catalogue, MatchTypesDataGetterRequester? requester = null)
        {
            Root = new Node().Fill();
            Stage.Root.Add(Root);
            // Root has to be set before this, as the views are placed under it. Caller is already
            // there, since property initialisers run before the constructor body, so the presenter
            // reports to the same instance the tests read. The last argument receives the action
            // that opens the chooser and keeps it in Opener.
            Presenter = new GameModesPresenter(
                new NoPictures(), new RoleModeScreenViewFactory(), new RoleModeRewardScreenViewFactory(), new GameModePopupScreenViewFactory(() => Root),
                new GameModeButtonScreenViewFactory(), new CoefficientSelectorScreenViewFactory(), new FindMatchButtonScreenViewFactory(Root), Caller,
                requester ?? new Catalog(catalogue), action => Opener = action);
        }

        public Node Root { get; }

        public Caller Caller { get; } = new();

        public GameModesPresenter Presenter { get; }

        public Action? Opener { get; private set; }

        /// <summary>
        /// Searched afresh at each read and with inactive nodes included, so folded modes and
        /// buttons built later are found too.
        /// </summary>
        public GameModeButtonScreenView[] Buttons => [.. Root.FindAll<GameModeButtonScreenView>(includeInactive: true)];

        /// <summary>
        /// The index follows the order of the listed buttons, not the ids in the catalogue. Single
        /// throws unless the mode holds exactly one role view, as both listed modes do here.
        /// </summary>
        public RoleModeScreenView Role(int button) => Buttons[button].roleModeContainer.FindAll<RoleModeScreenView>(includeInactive: true).Single();

        public static string[] Rewards(RoleModeScreenView role) =>
            [.. role.rewardsContainer.FindAll<RoleModeRewardScreenView>(includeInactive: true).Select(reward => reward.amountText.Text)];
    }

    [Fact]
    public void The_chooser_lists_the_types_with_an_active_entry_and_a_normal_roles_bid_multiplies_its_coins_and_price()
    {
        using var client = new TestClient();
        var chooser = new Chooser();
        chooser.Opener!();
        // Opener returns nothing that could be awaited, so game time has to run before the views
        // are looked up.
        client.Game.Advance(1);

        Assert.Equal(["کلاسیک", "با ناظر"], chooser.Buttons.Select(button => button.gameModeText.Text));
        chooser.Buttons[0].gameModeButton.Click();
        client.Game.Advance(0.5);
        var player = chooser.Role(0);
        // The winner's coins hold the entry back; the season pass is left out while none is active; the cup comes last.
        Assert.Equal(["۱۵۰", "۳", "۲۵"], Chooser.Rewards(player));
        var bid = player.coefficientSelectorContainer.FindAll<CoefficientSelectorScreenView>(includeInactive: true).Single();
        Assert.Equal("×۱", bid.Shown);
        bid.increaseButton.Click();
        // At coefficient 2 the coins go from 50 + 100 = 150 to 300. The 3 gems stay, as only coin
        // is among the bid's currencies, and so does the cup of 25. "Coin" and "coin" count as the
        // same currency.
        Assert.Equal(["۳۰۰", "۳", "۲۵"], Chooser.Rewards(player));
        Assert.Equal("۲۰۰", player.PriceText);

        player.playButton.Click();
        // The search carries the bid's id, 20, and not its coefficient, 2.
        Assert.Equal(("server_authoritative", 4, "player", (int?)20), Assert.Single(chooser.Caller.Searches));
        // Play also leaves the multiplied price, 100 × 2, in the data store.
        Assert.Equal(200, DataStore.Field<TempEntryCostAmount>().value);
    }

    [Fact]
    public void A_bid_that_the_server_offers_no_coefficients_for_costs_the_entry_itself_and_sends_no_bid()
    {
        using var client = new TestClient();
        // The replaced text must match the catalogue's line to the letter. If it did not, the bids
        // would stay and the search below would carry an id instead of null.
        var chooser = new Chooser(Catalogue.Replace(
            """[ { "id": 30, "coefficient": 3 }, { "id": 10, "coefficient": 1 }, { "id": 20, "coefficient": 2 } ]""", "[]", StringComparison.Ordinal));
        chooser.Opener!();
        client.Game.Advance(1);
        chooser.Buttons[0].gameModeButton.Click();
        client.Game.Advance(0.5);

        var player = chooser.Role(0);
        Assert.Equal("۱۰۰", player.PriceText);
        player.playButton.Click();
        Assert.Equal(("server_authoritative", 4, "player", (int?)null), Assert.Single(chooser.Caller.Searches));
        Assert.Equal(100, DataStore.Field<TempEntryCostAmount>().value);
    }

    [Fact]
    public void A_catalogue_of_the_wrong_shape_passes_over_the_records_that_are_not_there()
    {
        // Each list here holds a null, which the parser keeps as a null element, so it is the
        // conversion that has to drop it.
        var type = JsonConvert.DeserializeObject<Kessik.Client.Economy.GameModes.MatchType>("""
            { "id": 4, "match_bids": [ null, { "id": 10, "coefficient": 1 } ], "bid_applicable_currencies": [ null ],
              "json_config": [ null ], "winner_package": { "items": [ null ] },
              "background": { "name": "کلاسیک", "roles": [ null, { "name": "بازیکن", "code": "player" } ] } }
            """)!;

        var model = LiveOpsModelAdapter.ConvertMatchType(type);

        Assert.Equal(["player"], model.Config!.Roles!.Select(role => role.Code));
        Assert.Equal([10], model.MatchBids!.Select(bid => bid.Id));
        // A list that held only a null comes out empty and not null, for Assert.Empty fails on
        // null.
        Assert.Empty(model.BidApplicableCurrencies!);
        Assert.Empty(model.JsonConfigs!);
        Assert.Empty(model.WinnerPackage!.Items!);
    }

    [Fact]
    public void A_catalogue_that_cannot_be_had_takes_the_overlay_down_and_opens_no_chooser()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var chooser = new Chooser(catalogue: null);
        // The test puts the overlay up itself, so finding it gone below shows that opening the
        // chooser took it down.
        LoadingOverlay.Show();
        chooser.Opener!();
        client.Game.Advance(1);

        Assert.Empty(chooser.Root.FindAll<GameModePopupScreenView>(includeInactive: true));
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        // A missing catalogue is passed over quietly, unlike a failed request, which the next test
        // expects in the log.
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public void A_chooser_that_fails_to_build_takes_the_overlay_down_and_says_why_in_the_log()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var chooser = new Chooser(requester: new Unreachable());
        LoadingOverlay.Show();
        chooser.Opener!();
        client.Game.Advance(1);

        Assert.Empty(chooser.Root.FindAll<GameModePopupScreenView>(includeInactive: true));
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.Contains(client.Game.TakeErrors(), line => line.Message.Contains("The catalogue's answer was cut short."));
    }

    [Fact]
    public void A_role_named_for_the_game_master_takes_the_game_masters_terms_and_keeps_its_code()
    {
        using var client = new TestClient();
        var chooser = new Chooser();
        chooser.Opener!();
        client.Game.Advance(1);

        chooser.Buttons[1].gameModeButton.Click();
        client.Game.Advance(0.5);
        var god = chooser.Role(1);
        // The coin reward is 0 and the role's own reward text is shown in its place, followed by
        // the cup of 25.
        Assert.Equal(["به امتیاز", "۲۵"], Chooser.Rewards(god));
        // This is the god_entry_cost of 100; the type's ordinary entry_cost is 80.
        Assert.Equal("۱۰۰", god.PriceText);
        Assert.Empty(god.coefficientSelectorContainer.FindAll<CoefficientSelectorScreenView>(includeInactive: true));
        god.playButton.Click();
        // The role's code is "player", just as in the ordinary mode, so the code cannot be what
        // earned it the other terms. It is sent unchanged, with no bid because the type offers
        // none.
        Assert.Equal(("server_authoritative_god", 5, "player", (int?)null), Assert.Single(chooser.Caller.Searches));
    }

    [Fact]
    public void Opening_one_game_mode_folds_the_others_and_the_bids_step_round_from_the_smallest()
    {
        using var client = new TestClient();
        var chooser = new Chooser();
        chooser.Opener!();
        client.Game.Advance(1);
        // Folded, the list is as tall as its two buttons, with no empty room under them; it grows as a mode unfolds.
        var list = chooser.Root.FindAll<GameModePopupScreenView>().Single().Node.FindAll<ScrollView>().Single();
        var folded = list.Size.Y;
        // Two buttons of 200 make 400, and up to 100 more is let through.
        Assert.InRange(folded, 2 * 200, 2 * 200 + 100);
        chooser.Buttons[0].gameModeButton.Click();
        client.Game.Advance(0.5);
        Assert.True(chooser.Buttons[0].roleModeContainer.Height > 400);
        // The list must grow by more than the 400 that the unfolded container is known to exceed,
        // so the roles get room of their own and do not overlap the next button.
        Assert.True(list.Size.Y > folded + 400, $"The list is {list.Size.Y} tall.");
        chooser.Buttons[1].gameModeButton.Click();
        client.Game.Advance(0.5);
        // Nobody clicked the first button again; opening the second is what closed it.
        Assert.False(chooser.Buttons[0].IsOpen);
        Assert.False(chooser.Buttons[0].roleModeContainer.Active);

        chooser.Buttons[0].gameModeButton.Click();
        client.Game.Advance(0.5);
        var bid = chooser.Role(0).coefficientSelectorContainer.FindAll<CoefficientSelectorScreenView>(includeInactive: true).Single();
        // By coefficient the bids run 1 (id 10), 2 (id 20), 3 (id 30), and the choice starts at 1.
        // One step down wraps round to 3.
        bid.decreaseButton.Click();
        Assert.Equal((30, 3), (bid.GetCurrentCoefficientId(), bid.GetCurrentCoefficientValue()));
        // From 3 the first step up wraps to 1 and the second reaches 2, which is id 20.
        bid.increaseButton.Click();
        bid.increaseButton.Click();
        Assert.Equal((20, 2), (bid.GetCurrentCoefficientId(), bid.GetCurrentCoefficientValue()));
    }
}
