/*
 * Two presenters answer the same day announcement, independently of each other and both for live
 * play and for a rejoin. One writes the day number and the day section into the game model and
 * updates the header and the day-and-night view, all within the call. The other picks a table item
 * for each eligible seat from the day number and the owned items in the game model, then hides the
 * seats, changes the pictures and shows them again in a detached task that outlives the call.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Morning;

// The seats' factory stays in the day announcer's composition; this announcer draws nothing on the seats.
#pragma warning disable CS9113
/// <summary>A new day: its number and the day section in the game model, the header's day and title, the table by day.</summary>
public sealed class DayAnnouncerPresenter(
    ViewManagerContainer viewManagerContainer,
    DayAndNightView dayAndNightView,
    PlayerInfoViewFactory playerInfoViewFactory,
    GameModel gameModel)
    : Presenter<GeneralResponseModel<DayAnnouncementResponse>>, Presenter<RejoinResponseModel<DayAnnouncementResponse>>
{
#pragma warning restore CS9113
    /// <summary>
    /// Both header managers are looked up at the first announcement rather than at construction,
    /// then kept for the days after.
    /// </summary>
    private HeaderTitleViewManager? _headerTitleViewManager;
    private HeaderDayIndicatorViewManager? _headerDayIndicatorViewManager;

    public void Present(GeneralResponseModel<DayAnnouncementResponse> data)
    {
        var day = data.response.Day;
        CacheCurrentDay(day);
        _headerDayIndicatorViewManager ??= viewManagerContainer.GetViewManager<HeaderDayIndicatorViewManager>();
        _headerDayIndicatorViewManager.PresentHeaderDayIndicator(HeaderDayIndicatorTextKey.Day, false, day);
        dayAndNightView.SetTime(true);
        _headerTitleViewManager ??= viewManagerContainer.GetViewManager<HeaderTitleViewManager>();
        _headerTitleViewManager.SetTitle(HeaderTitleTextKey.DayBreaks);
        CacheDaySectionState();
    }

    /// <summary>
    /// A rejoiner takes the whole live path: the response is wrapped anew, so the model and the
    /// header end up as they would for a player who was present.
    /// </summary>
    public void Present(RejoinResponseModel<DayAnnouncementResponse> data) => Present(new GeneralResponseModel<DayAnnouncementResponse>(data.response));

    /// <summary>
    /// An attribute already in the model is changed in place, so whatever else it holds is kept; a
    /// new one is added only when the model has none.
    /// </summary>
    private void CacheCurrentDay(int day)
    {
        if (gameModel.GetGameStateAttribute<CurrentTimeOfDayAttribute>() is { } time)
            time.DayNumber = day;
        else
            gameModel.AddGameStateAttribute(new CurrentTimeOfDayAttribute { DayNumber = day });
    }

    private void CacheDaySectionState()
    {
        if (gameModel.GetGameStateAttribute<CurrentDayTimeSection>() is { } section)
            section.DayTimeSection = DayTimeSection.Day;
        else
            gameModel.AddGameStateAttribute(new CurrentDayTimeSection(DayTimeSection.Day));
    }
}

// The view configurations stay in the composition; the cosmetics are drawn on the seats' own views.
#pragma warning disable CS9113
/// <summary>
/// Every player's table item turns with the days: a player who owns several shows the next one each morning, and after the
/// last the first again. All seats hide together and come back together, with the same animation.
/// </summary>
public sealed class RotationalCosmeticItemsPresenter(
    GameModel gameModel,
    PlayerInfoViewFactory playerInfoViewFactory,
    ViewConfigProvider viewConfigProvider,
    AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<DayAnnouncementResponse>>, Presenter<RejoinResponseModel<DayAnnouncementResponse>>
{
#pragma warning restore CS9113
    /// <summary>
    /// Table item views by the player's logical id, filled by View as seats are found. A seat
    /// without a view is not stored, so it is looked up again on the next day.
    /// </summary>
    private readonly Dictionary<int, TableItemView> _playerTableItemViews = [];

    /// <summary>
    /// The call returns before the table items have turned; the class name goes along to label the
    /// detached work.
    /// </summary>
    public void Present(GeneralResponseModel<DayAnnouncementResponse> data) =>
        Detached.Run(UpdatePlayersTableItems(data.response.Day), nameof(RotationalCosmeticItemsPresenter));

    public void Present(RejoinResponseModel<DayAnnouncementResponse> data) =>
        Detached.Run(UpdatePlayersTableItems(data.response.Day), nameof(RotationalCosmeticItemsPresenter));

    /// <summary>
    /// Works in two passes: the first chooses a picture for each seat and starts hiding it, the
    /// second runs once those seats are hidden and starts the loading and the showing. A seat that
    /// is passed over in the first pass is not animated at all.
    /// </summary>
    private async Task UpdatePlayersTableItems(int day)
    {
        var items = gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems;
        var players = gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys.ToList() ?? [];
        var gameMaster = gameModel.GetGameStateAttribute<GameMasterIdAttribute>();
        if (items is null)
            return;
        var turning = new List<(TableItemView View, string Address)>();
        var hidden = new List<Task>();
        foreach (var logicalId in players)
        {
            // Players without an entry among the decorative items and the game master keep their
            // seats as they are; with no game master in the model, nobody is excluded on that
            // ground.
            if (!items.TryGetValue(logicalId, out var owned) || (gameMaster is not null && gameMaster.LogicalId == logicalId))
                continue;
            // A seat that cannot turn today is passed over; the seats after it turn all the same.
            if (View(logicalId) is not { } view || !owned.TryGetValue(CosmeticItemsType.TableItem, out var tableItems)
                || tableItems is not { Count: > 0 })
                continue;
            // Days count from 1 and the list from 0. With three items, day 1 gives 0, day 3 gives
            // 2 and day 4 gives 0 again. The added count and second remainder keep the index in
            // range for a day below 1, where C# leaves a negative remainder: day 0 gives (-1 + 3)
            // % 3 = 2. A single item gives 0 every day, and its seat still hides and returns.
            var index = ((day - 1) % tableItems.Count + tableItems.Count) % tableItems.Count;
            if (tableItems[index].urlsByDirection.GetValueOrDefault(Direction.None) is not { Length: > 0 } address)
            {
                Log.Warning($"[{nameof(RotationalCosmeticItemsPresenter)}] the table item {index} of {logicalId} has no picture");
                continue;
            }
            // Only seats that reach this point are hidden, so each hidden seat has an address to
            // load and is shown again below.
            turning.Add((view, address));
            hidden.Add(view.HideWithAnimation());
        }
        // Waiting for all the hiding tasks keeps the seats in step and keeps a new picture from
        // replacing one still on view.
        await Task.WhenAll(hidden);
        var container = assetProvider.RequireAssetContainer<TableItemAssetContainer>();
        var shown = new List<Task>();
        foreach (var (view, address) in turning)
        {
            // Loading is not awaited, so one slow picture does not hold back the return of the
            // seats; a picture may therefore arrive while its seat is already being shown.
            Detached.Run(Load(container, view, address), nameof(RotationalCosmeticItemsPresenter));
            shown.Add(view.ShowWithAnimation());
        }
        await Task.WhenAll(shown);
    }

    private static async Task Load(TableItemAssetContainer container, TableItemView view, string address) =>
        view.SetItem(await container.GetAsset(address));

    /// <summary>
    /// The seat's view from the cache or, failing that, from the factory. It only finds views and
    /// creates none; null tells the caller to pass the seat over.
    /// </summary>
    private TableItemView? View(int logicalId)
    {
        if (_playerTableItemViews.TryGetValue(logicalId, out var view))
            return view;
        if (!playerInfoViewFactory.TryGetView<TableItemView>(logicalId, out var found))
        {
            Log.Warning($"[{nameof(RotationalCosmeticItemsPresenter)}] the seat of {logicalId} has no table item");
            return null;
        }
        return _playerTableItemViews[logicalId] = found;
    }
}
