/*
 * Builds the home page's game-mode chooser from views made by injected factories and starts
 * match-making from it. Present wires the find-match button, whose press leads to
 * CreateGameModePopupView once the page's checks let it through; the constructor hands out the
 * same method as a second way in. Both run Build, which fetches the match types, awaits BuildRole
 * for one role after another and opens the popup last. Present has to come before a build if the
 * popup is to have a description, since it stores the model. The callbacks set in BuildRole
 * outlive the build and start the match.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ports.SeasonPass;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Home.GameModes;

/// <summary>
/// The game-mode chooser: a button per match type that the server lists, each unfolding into its roles with their price,
/// rewards and bid; a role's play button closes the chooser, keeps the price paid and hands type, role and bid to match-making.
/// </summary>
public sealed class GameModesPresenter
{
    private readonly AssetProvider assetProvider;
    private readonly RoleModeViewFactory roleModeViewFactory;
    private readonly RoleModeRewardViewFactory roleModeRewardViewFactory;
    private readonly GameModePopupViewFactory gameModePopupViewFactory;
    private readonly GameModeButtonViewFactory gameModeButtonViewFactory;
    private readonly CoefficientSelectorViewFactory coefficientSelectorViewFactory;
    private readonly FindMatchButtonViewFactory findMatchButtonViewFactory;
    private readonly MatchmakerCallerService matchmakerCallerService;
    private readonly MatchTypesDataGetterRequester matchTypesDataGetterRequester;
    /// <summary>
    /// Buttons of the latest build, in the server's order. Build empties the list before it asks
    /// for the catalogue, and the open handlers read it when they run in order to close the other
    /// buttons.
    /// </summary>
    private readonly List<GameModeButtonView> gameModeButtonViews = [];
    /// <summary>
    /// Null until Present stores a model; Build reads only its description, and a null model gives
    /// a null description.
    /// </summary>
    private FindButtonMatchModel? findButtonMatchModel;

    public GameModesPresenter(
        AssetProvider assetProvider, RoleModeViewFactory roleModeViewFactory, RoleModeRewardViewFactory roleModeRewardViewFactory,
        GameModePopupViewFactory gameModePopupViewFactory, GameModeButtonViewFactory gameModeButtonViewFactory,
        CoefficientSelectorViewFactory coefficientSelectorViewFactory, FindMatchButtonViewFactory findMatchButtonViewFactory,
        MatchmakerCallerService matchmakerCallerService, MatchTypesDataGetterRequester matchTypesDataGetterRequester, Action<Action?> openGameModesAction)
    {
        (this.assetProvider, this.roleModeViewFactory, this.roleModeRewardViewFactory, this.gameModePopupViewFactory) =
            (assetProvider, roleModeViewFactory, roleModeRewardViewFactory, gameModePopupViewFactory);
        (this.gameModeButtonViewFactory, this.coefficientSelectorViewFactory, this.findMatchButtonViewFactory) =
            (gameModeButtonViewFactory, coefficientSelectorViewFactory, findMatchButtonViewFactory);
        (this.matchmakerCallerService, this.matchTypesDataGetterRequester) = (matchmakerCallerService, matchTypesDataGetterRequester);
        // Comes last because it passes out a method that uses the fields set above. A chooser
        // opened this way skips the button's callback, and with it the page's checks, the funnel
        // event and the overlay.
        openGameModesAction(CreateGameModePopupView);
    }

    private static bool IsFirstSession => DataStore.Field<IsThisUsersFirstGameplaySession>().GetBool();

    /// <summary>
    /// With no season pass service registered the lookup gives null, and the comparison with true
    /// turns that into false.
    /// </summary>
    private static bool isAnySeasonPassActive => ServiceLocator.FindOrNull<SeasonPassActivationCheckerService>()?.IsAnySeasonPassActive() == true;

    /// <summary>The home page's find-match button: the page runs its checks, then the chooser opens.</summary>
    public async void Present(FindButtonMatchModel? findButtonMatchModel, Action<Action?> onFindMatchAction)
    {
        // Clears the stored cost each time the page is presented, so that an amount from an
        // earlier match does not linger.
        DataStore.Set<TempEntryCostAmount>(0);
        this.findButtonMatchModel = findButtonMatchModel;
        var button = findMatchButtonViewFactory.GetOrCreateView();
        // The callback is set before the picture is awaited, so the button already works while its
        // picture loads.
        button.SetOnCallback(() => onFindMatchAction(() =>
        {
            if (IsFirstSession)
                Propagate(new TapOnGameModeButtonFunnel());
            LoadingOverlay.Show();
            CreateGameModePopupView();
        }));
        // A blank address skips the load, and a load that gives null leaves the button's look as
        // it is.
        if (!string.IsNullOrWhiteSpace(findButtonMatchModel?.ButtonImageUrl) && await assetProvider.Load(findButtonMatchModel.ButtonImageUrl) is { } picture)
            button.SetPlayButtonViewAsset(picture);
    }

    /// <summary>
    /// Builds a new chooser and opens it once every picture has come or failed. A chooser that cannot be built opens nothing:
    /// the overlay comes down and the home page stays, as without a catalogue.
    /// </summary>
    public void CreateGameModePopupView() => Build().ContinueWith(
        task =>
        {
            // Runs only when Build throws, and on the caller's synchronization context because it
            // touches the overlay. That context is taken at the call, which throws if the calling
            // thread has none.
            LoadingOverlay.Hide();
            Log.Exception(task.Exception!);
        },
        CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.FromCurrentSynchronizationContext());

    public void SaveEntryCost(int finalEntryCostAmount)
    {
        DataStore.Set<TempEntryCostAmount>(finalEntryCostAmount);
        Log.Info("saved finalEntryCostAmount: " + finalEntryCostAmount);
    }

    /// <summary>
    /// The first session sends both of its events at each call. Later sessions send the
    /// second-match event at most once: the first preference must be 1 and the second still 0, and
    /// the second is set before the event goes out.
    /// </summary>
    public void ReportLiveOpsMatchStartFunnels()
    {
        if (IsFirstSession)
        {
            Propagate(new TapOnMatchTypeButtonFunnel());
            Propagate(new Start1stMatchFunnel());
        }
        else if (Device.Preferences.GetInt("ReportedMetaAfter1stGame") == 1 && Device.Preferences.GetInt("ReportedStart2ndMatch") == 0)
        {
            Device.Preferences.SetInt("ReportedStart2ndMatch", 1);
            Propagate(new Start2ndMatchFunnel());
        }
    }

    private async Task Build()
    {
        gameModeButtonViews.Clear();
        // Without the catalogue there is nothing to choose from: the overlay comes down and the home page stays.
        if (await matchTypesDataGetterRequester.RequestToGetAllMatchTypesData() is not { } matchTypes)
        {
            LoadingOverlay.Hide();
            return;
        }
        var popup = gameModePopupViewFactory.CreateView();
        foreach (var matchType in matchTypes)
        {
            // A match type with no configuration, or an inactive one, gets no button.
            if (matchType.Config is not { IsActive: true } config)
                continue;
            var button = gameModeButtonViewFactory.CreateView(popup.GetViewPlacement());
            gameModeButtonViews.Add(button);
            button.SetViewAsset(await assetProvider.Load(config.GameModeButtonUrl));
            button.SetTitle(config.Name);
            foreach (var role in config.Roles ?? [])
                await BuildRole(popup, button, matchType, role);
        }
        foreach (var button in gameModeButtonViews.ToList())
        {
            // Set only after the loop above, when the list holds all the buttons; opening one
            // closes the rest, so one at most stays unfolded.
            button.SetOnOpen(() =>
            {
                foreach (var other in gameModeButtonViews.Where(other => !ReferenceEquals(other, button)))
                    other.Close();
            });
        }
        popup.SetDescription(findButtonMatchModel?.Description);
        popup.UpdateLayout();
        popup.OpenPopup();
        popup.UpdateLayout();
    }

    private async Task BuildRole(GameModePopupView popup, GameModeButtonView button, MatchTypeModel matchType, RoleModel role)
    {
        var name = role.Name ?? "";
        // The name only has to contain one of the two words, and the Latin one matches in any
        // case. A null name becomes empty and counts as an ordinary role.
        var isGod = name.ToLower(CultureInfo.CurrentCulture).Contains("god", StringComparison.Ordinal) || name.Contains("ناظر", StringComparison.Ordinal);
        var panel = roleModeViewFactory.CreateView(button.GetViewPlacement());
        var rewards = new List<RoleModeRewardView>();
        // A missing package gives no items, so the panel then shows the cup alone.
        var items = (isGod ? matchType.GodRewardPackage : matchType.WinnerPackage)?.Items ?? [];
        foreach (var item in items)
        {
            var currency = item.CurrencyName.ToLower(CultureInfo.CurrentCulture);
            // Checked before a view is made, so a skipped item leaves no empty place in the panel.
            if (currency.Contains("seasonpass", StringComparison.Ordinal) && !isAnySeasonPassActive)
                continue;
            var reward = roleModeRewardViewFactory.CreateView(panel.GetRewardViewPlacement());
            var isCoin = currency.Contains("coin", StringComparison.Ordinal);
            if (isGod && isCoin)
            {
                reward.SetTextAmount(role.CoinRewardText);
                reward.SetRewardType(role.CurrencyType);
            }
            else if (isGod)
            {
                reward.SetTextAmount(item.Amount.ToString(CultureInfo.InvariantCulture));
                reward.SetRewardType(item.CurrencyName);
            }
            else
            {
                // A winner's coins are shown with the entry cost added: a cost of 100 and an item
                // of 150 show 250. Other currencies show the item's own amount, and a missing cost
                // counts as 0.
                reward.SetAmount(isCoin ? (matchType.EntryCost?.Amount ?? 0) + item.Amount : item.Amount);
                reward.SetRewardType(item.CurrencyName);
            }
            if (string.IsNullOrWhiteSpace(item.CurrencyName) || isCoin || currency.Contains("gem", StringComparison.Ordinal))
                reward.SetFallbackCurrencyIcon(item.CurrencyName);
            else
                reward.SetViewAsset(await assetProvider.Load(item.CurrencyModel.ImageUrl));
            rewards.Add(reward);
        }
        // The cup is not added to rewards, so the bid selector cannot multiply it.
        var cup = roleModeRewardViewFactory.CreateView(panel.GetRewardViewPlacement());
        cup.SetAmount(matchType.MaxCup);
        cup.SetRewardType("cup");
        cup.SetFallbackCurrencyIcon("cup");
        panel.SetRole(role.Name);

        if (isGod)
        {
            // A god role has its own entry cost and no bid selector. Its callback passes a null
            // bid and does not call SaveEntryCost, and the return keeps the bid set-up below from
            // running.
            panel.SetPlayButtonViewAsset(await assetProvider.Load(role.RoleButtonUrl));
            panel.SetRoleModeImageViewAsset(await assetProvider.Load(role.RoleContainerUrl));
            panel.SetPrice(matchType.GodEntryCost?.Amount ?? 0);
            panel.SetCurrency(matchType.GodEntryCost?.Currency.Name);
            panel.SetOnCallback(() =>
            {
                popup.ClosePopup();
                ReportLiveOpsMatchStartFunnels();
                matchmakerCallerService.Matchmake(matchType.Name, matchType.Id, role.Code, null);
            });
            return;
        }

        var applicable = matchType.BidApplicableCurrencies ?? [];
        // Picks the winner's items whose currency may be bid on, ignoring case; with no package
        // the list is empty.
        var bidItems = matchType.WinnerPackage?.Items?
            .Where(item => applicable.Any(currency => string.Equals(item.CurrencyName, currency.Name, StringComparison.OrdinalIgnoreCase))).ToList() ?? [];
        panel.SetPrice(matchType.EntryCost?.Amount ?? 0);
        // Stays null when no currency can be bid on; the play callback then saves the plain entry
        // cost and sends no bid.
        CoefficientSelectorView? selector = null;
        if (applicable.Count > 0)
        {
            selector = coefficientSelectorViewFactory.CreateView(panel.GetCoefficientViewPlacement());
            // The selector drives the price and the rewards in a biddable currency; the other
            // rewards keep their amounts.
            selector.SetUpdatableViews(
            [
                .. rewards.Where(reward => bidItems.Any(item => reward.GetRewardType() == item.CurrencyName)).Select(reward => (Action<int>)reward.UpdateMultiply),
                panel.UpdateMultiplyPrice,
            ]);
            // Maps bid id to coefficient. TryAdd keeps the first of duplicate ids, where Add would
            // throw: ids 1, 1 with coefficients 2, 5 leave 1 mapped to 2.
            var bids = new Dictionary<int, int>();
            foreach (var bid in matchType.MatchBids ?? [])
                bids.TryAdd(bid.Id, bid.Coefficient);
            selector.SetCoefficient(bids);
        }
        panel.SetPlayButtonViewAsset(await assetProvider.Load(role.RoleButtonUrl));
        panel.SetRoleModeImageViewAsset(await assetProvider.Load(role.RoleContainerUrl));
        panel.SetCurrency(matchType.EntryCost?.Currency.Name);
        // The selector is read at the press, so the bid chosen last counts: a cost of 100 with
        // coefficient 3 saves 300. The cost is saved before Matchmake is called, so it is in the
        // store by then.
        panel.SetOnCallback(() =>
        {
            popup.ClosePopup();
            // A selector that was given no bids answers −1; the price on the panel is then the entry cost itself.
            SaveEntryCost((matchType.EntryCost?.Amount ?? 0) * (selector?.GetCurrentCoefficientValue() is > 0 and var coefficient ? coefficient : 1));
            // Both a missing selector and an id of −1 become null, meaning no bid; an id of 0 is
            // passed on.
            int? bid = selector?.GetCurrentCoefficientId() is { } id and not -1 ? id : null;
            ReportLiveOpsMatchStartFunnels();
            matchmakerCallerService.Matchmake(matchType.Name, matchType.Id, role.Code, bid);
        });
    }

    private void Propagate(Quorvel.Fundamental.EventManagement.GameEvent gameEvent) =>
        ServiceLocator.Find<Quorvel.Fundamental.EventManagement.EventManager>().Propagate(gameEvent, this);
}
