/*
 * Plays the deal of the roles as a timed sequence, or puts up its finished state for a returning
 * player. A general response starts Deal, whose last card calls RevealRoleCard on landing while
 * Deal itself goes on waiting. A rejoin response records the role and prepares the description in
 * the same way, then goes straight to the table items. Both paths call CreateTableItemViews before
 * FillTableItems, which only fills views already held in _tableItemViews. Work that outlives the
 * call to Present is handed to Detached.Run.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Start;

/// <summary>
/// The deal of the roles: three deal sounds and the announcement, a face-down card to every seat but the game master's, the
/// player's own card turned over, and eight seconds after the last card the seats' table items, one seat at a time. A rejoin
/// gets the end of it at once: the role recorded, the description button and every table item together.
/// </summary>
public sealed class RoleDistributionPresenter(
    RoleDescriptionPresenter roleDescriptionPresenter,
    ViewConfigProvider configProvider,
    AssetProvider assetProvider,
    RevealedRoleCardViewFactory revealedRoleCardViewFactory,
    RevealedRoleCardViewModelFactory revealedRoleCardViewModelFactory,
    TableDistributionRoleCardViewFactory tableDistributionRoleCardViewFactory,
    TableDistributionRoleCardViewModelFactory tableDistributionRoleCardViewModelFactory,
    ViewManagerContainer viewManagerContainer,
    GameModel gameModel,
    PlayerInfoViewFactory playerInfoViewFactory)
    : Presenter<GeneralResponseModel<RoleDistributionResponse>>, Presenter<RejoinResponseModel<RoleDistributionResponse>>
{
    /// <summary>
    /// Both are in seconds. DealInterval passes after each card, so ten seats take about 2 seconds
    /// to deal, and TableItemsDelay counts from the end of that.
    /// </summary>
    private const double DealInterval = 0.2, TableItemsDelay = 8;

    /// <summary>
    /// Keyed by the player's logical id, not by the seat index that the dealt cards use.
    /// </summary>
    private readonly Dictionary<int, TableItemView> _tableItemViews = [];

    public void Present(GeneralResponseModel<RoleDistributionResponse> data) =>
        Detached.Run(Deal(data.response), nameof(RoleDistributionPresenter));

    public void Present(RejoinResponseModel<RoleDistributionResponse> data)
    {
        // Read first, so that a response without a role throws before the screen or the model
        // changes. Here the exception reaches the caller of Present; in Deal it goes into the task
        // given to Detached.Run.
        var role = RoleOf(data.response);
        // A return's catch-up takes the cover down as it ends.
        if (!Link.PresenterRegistry.IsCatchingUp)
            viewManagerContainer.GetViewManager<LoadingOverlayViewManager>().HideLoading();
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.RolesDealt);
        RecordRole(role);
        SetUpRoleDescription(role);
        tableDistributionRoleCardViewFactory.Setup(configProvider.RequireConfig<TableDistributionRoleCardViewConfig>());
        // No card is turned over on this path, so the button is set directly instead of when the
        // card closes.
        roleDescriptionPresenter.SetDescriptionButton(role);
        CreateTableItemViews();
        Detached.Run(FillTableItems(oneAtATime: false), nameof(RoleDistributionPresenter));
    }

    // The wire may leave the role out; a dealing without the player's own role deals nothing, and says so.
    private static RoleType RoleOf(RoleDistributionResponse response) =>
        response.Role ?? throw new InvalidDataException("The dealing of the roles names no role for this player.");

    private async Task Deal(RoleDistributionResponse response)
    {
        var role = RoleOf(response);
        var sounds = viewManagerContainer.GetViewManager<SFXViewManager>();
        viewManagerContainer.GetViewManager<LoadingOverlayViewManager>().HideLoading();
        // The game is no longer being prepared: the header says what happens now.
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.RolesDealt);
        RecordRole(role);
        SetUpRoleDescription(role);
        await sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.DistributingCards1);
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
            .PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.RoleDistribution);
        await sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.DistributingCards2);

        var dealt = new List<TableDistributionRoleCardView>();
        // The list is still empty here. The callback reads it only when the last card lands, after
        // the loop below has filled it.
        var models = tableDistributionRoleCardViewModelFactory.CreateViewModels(ActiveSeatIndices(), () => RevealRoleCard(role, dealt));
        tableDistributionRoleCardViewFactory.Setup(configProvider.RequireConfig<TableDistributionRoleCardViewConfig>());
        foreach (var model in models)
        {
            var card = tableDistributionRoleCardViewFactory.CreateView();
            card.Setup(model);
            await Yield.Seconds(DealInterval);
            // A card joins the list 0.2 seconds after take-off. Its flight must last longer than
            // that (0.9 seconds by default), because RevealRoleCard takes the last entry as the
            // card that has just landed.
            dealt.Add(card);
        }

        // Not awaited, so the eight seconds run from the end of the dealing, not of the sound. By
        // default the last card lands about 0.7 seconds into them and the player's own card takes
        // 3.3 more (0.6 lift, 0.6 turn, 1.6 shown, 0.5 closing), leaving about 4 seconds before
        // the items appear.
        _ = sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.DistributingCards3);
        await Yield.Seconds(TableItemsDelay);
        CreateTableItemViews();
        Detached.Run(FillTableItems(oneAtATime: true), nameof(RoleDistributionPresenter));
    }

    private void RecordRole(RoleType role)
    {
        gameModel.AddGameStateAttribute(new MyCurrentRoleAttribute(role));
        // A role class that RoleMappings does not list is recorded as independent.
        gameModel.AddGameStateAttribute(new MySideAttribute(RoleMappings.GetSide(role.GetType())));
    }

    private void SetUpRoleDescription(RoleType role)
    {
        // Without the attribute the list is empty. Roles are told apart by class, so two citizens
        // and a doctor give two entries.
        var available = gameModel.GetGameStateAttribute<MatchAvailableRolesAttribute>()?.Roles ?? [];
        roleDescriptionPresenter.Present(new RoleDescriptionModel
        {
            MyRoleType = role,
            AvailableRoleTypes = [.. available.OfType<RoleType>().DistinctBy(held => held.GetType())],
        });
    }

    /// <summary>The seats that are dealt a card, in ascending order: every seat but the game master's.</summary>
    private List<int> ActiveSeatIndices()
    {
        // With seats {7: 2, 4: 0, 9: 1} and game master 4 the result is [1, 2]; with no game
        // master recorded it is [0, 1, 2]. The highest index comes last, and its card is the one
        // that triggers the reveal.
        var gameMaster = gameModel.GetGameStateAttribute<GameMasterIdAttribute>();
        return [.. playerInfoViewFactory.GetLogicalIdToSeatIdMapping()
            .Where(seat => gameMaster is null || seat.Key != gameMaster.LogicalId)
            .Select(seat => seat.Value)
            .Order()];
    }

    // Runs when the last dealt card lands, wherever the deal has got to by then.
    private void RevealRoleCard(RoleType role, List<TableDistributionRoleCardView> dealt)
    {
        var model = revealedRoleCardViewModelFactory.CreateViewModel(role, dealt[^1],
            () => roleDescriptionPresenter.SetDescriptionButton(role));
        revealedRoleCardViewFactory.Setup(configProvider.RequireConfig<RevealedRoleViewConfig>());
        // Setup copies the place, rotation and scale of the last dealt card, so it runs before the
        // dealt cards start to fade out.
        revealedRoleCardViewFactory.CreateView().Setup(model);
        foreach (var card in dealt)
            card.DestroyRoleCard();
    }

    private void CreateTableItemViews()
    {
        var config = configProvider.RequireConfig<TableItemsViewConfig>();
        var gameMaster = gameModel.GetGameStateAttribute<GameMasterIdAttribute>();
        foreach (var logicalId in Players())
        {
            // The game master gets no entry, which is why FillTableItems skips ids it cannot find.
            if (gameMaster is null || logicalId != gameMaster.LogicalId)
                _tableItemViews[logicalId] = playerInfoViewFactory.CreateView<TableItemView>(config, logicalId);
        }
    }

    private async Task FillTableItems(bool oneAtATime)
    {
        foreach (var logicalId in Players())
        {
            if (!_tableItemViews.TryGetValue(logicalId, out var view))
                continue;
            if (TableItemUrl(logicalId) is not { Length: > 0 } url)
            {
                // A player without a table item has the view reset, with no animation and no wait.
                view.ResetView();
                continue;
            }
            // The picture loads alongside the animation, so a slow load does not hold up this seat
            // or the next.
            Detached.Run(LoadTableItem(view, url), nameof(RoleDistributionPresenter));
            var shown = view.ShowWithAnimationForFirstTime();
            if (oneAtATime)
                await shown;
        }
    }

    private async Task LoadTableItem(TableItemView view, string url)
    {
        // Outside the try: an exception from here leaves through the task, while a failed load or
        // SetItem is only logged.
        var container = assetProvider.RequireAssetContainer<TableItemAssetContainer>();
        try
        {
            view.SetItem(await container.GetAsset(url));
        }
        catch (Exception exception)
        {
            // The item stays without its picture; its animation has played all the same.
            Log.Warning($"[{nameof(RoleDistributionPresenter)}] the table item {url} could not be loaded: {exception.Message}");
        }
    }

    private string? TableItemUrl(int logicalId)
    {
        var items = gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems;
        if (items is null || !items.TryGetValue(logicalId, out var owned)
            || !owned.TryGetValue(CosmeticItemsType.TableItem, out var tableItems) || tableItems is not { Count: > 0 })
            return null;
        // The first table item counts. One without a picture for Direction.None gives null, just
        // as a player with no items does.
        return tableItems[0].urlsByDirection.GetValueOrDefault(Direction.None);
    }

    /// <summary>
    /// The keys are copied, so a change to the players while FillTableItems awaits an animation
    /// does not break its loop.
    /// </summary>
    private IEnumerable<int> Players() =>
        gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys.ToList() ?? [];
}
