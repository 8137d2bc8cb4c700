using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Announcer;

/// <summary>How long a banner types its title, and how long it stays.</summary>
public static class PhaseAnnouncerTiming
{
    /// <summary>How long a banner stays once its title is typed.</summary>
    public const float OUTRO_THRESHOLD_DURATION = 1;

    /// <summary>The pause after each letter of a banner whose title is not an asset's.</summary>
    public const float CustomTitleLetterSeconds = 0.05f;

    /// <summary>
    /// A fixed duration is the whole title's typing time, shared among its letters; otherwise the asset gives each letter's
    /// time. Either way the banner stays a second once the title is typed.
    /// </summary>
    public static (float LetterSeconds, float SecondsOnScreen) Of(PhaseAnnouncerAsset asset)
    {
        var length = asset.GetTitleText().Length;
        var duration = asset.GetPhaseAnnouncerDuration();
        return asset.GetFixTypeDuration()
            ? (length == 0 ? duration : duration / length, duration + OUTRO_THRESHOLD_DURATION)
            : (duration, duration * length + OUTRO_THRESHOLD_DURATION);
    }
}

/// <summary>
/// The banners that cross the table at each turning point of the match, which every presenter shares: a banner of an asset,
/// one with a title of its own, and the banner of the players who have left, with a card for each.
/// </summary>
public sealed class PhaseAnnouncerViewManager(
    PhaseAnnouncerViewFactory phaseAnnouncerViewFactory,
    AssetProvider assetProvider,
    ViewConfigProvider viewConfigProvider,
    PlayerVisualViewFactory playerVisualViewFactory,
    EliminatedPlayersPhaseAnnouncerViewFactory eliminatedPlayersPhaseAnnouncerViewFactory,
    GameModel gameModel,
    LocalizedTextProvider<PhaseAnnouncerCustomTextKey> customTitleTextProvider,
    PlayerInfoViewFactory playerInfoViewFactory,
    Func<int, Task<EliminatedItemAsset?>> playerEliminationAssetResolver)
{
    private const float GraveToSeatSeconds = 1;

    /// <summary>Over the match's resolver of graves.</summary>
    public PhaseAnnouncerViewManager(
        PhaseAnnouncerViewFactory phaseAnnouncerViewFactory,
        AssetProvider assetProvider,
        ViewConfigProvider viewConfigProvider,
        PlayerVisualViewFactory playerVisualViewFactory,
        EliminatedPlayersPhaseAnnouncerViewFactory eliminatedPlayersPhaseAnnouncerViewFactory,
        GameModel gameModel,
        LocalizedTextProvider<PhaseAnnouncerCustomTextKey> customTitleTextProvider,
        PlayerInfoViewFactory playerInfoViewFactory,
        PlayerEliminationAssetResolver playerEliminationAssetResolver)
        : this(phaseAnnouncerViewFactory, assetProvider, viewConfigProvider, playerVisualViewFactory,
            eliminatedPlayersPhaseAnnouncerViewFactory, gameModel, customTitleTextProvider, playerInfoViewFactory,
            playerEliminationAssetResolver.Resolve)
    {
    }

    private List<PlayerVisualContainerView> cards = [];

    // The banner last asked for, done once it has left the screen: a banner waits for the one before it, so that two never
    // stand over each other, as the day's eliminated and the player's own way out would.
    private Task latest = Task.CompletedTask;

    /// <summary>Done when the banner has left the screen; it comes once the banner before it has gone.</summary>
    public Task PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers assetId) => InTurn(() => Present(assetId));

    /// <summary>A banner whose title is a text of the custom-title table, for so many seconds, once the banner before it has gone.</summary>
    public Task PresentPhaseAnnouncerAsyncWithCustomTitle(int duration, PhaseAnnouncerCustomTextKey key, params object?[] smartStringArguments) =>
        InTurn(() => PresentWithCustomTitle(duration, key, smartStringArguments));

    /// <summary>
    /// The banner of the players who have left, a card for each in the order given, once the banner before it has gone. Each
    /// card's grave mark shows halfway through; the player's own grave goes on the seat a second after the card has it, and
    /// stays there.
    /// </summary>
    public Task AnnounceEliminatedPlayers(List<PlayerVisualAttributes> playerVisualsAttributes, PhaseAnnouncerAssetUniqueIdentifiers assetId) =>
        InTurn(() => PresentEliminated(playerVisualsAttributes, assetId));

    private async Task InTurn(Func<Task> banner)
    {
        var before = latest;
        var gone = new TaskCompletionSource();
        latest = gone.Task;
        try
        {
            await before;
            await banner();
        }
        finally
        {
            gone.SetResult();
        }
    }

    private async Task Present(PhaseAnnouncerAssetUniqueIdentifiers assetId)
    {
        var view = phaseAnnouncerViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<PhaseAnnouncerViewConfig>());
        var asset = await Banner(assetId);
        var (letterSeconds, secondsOnScreen) = PhaseAnnouncerTiming.Of(asset);
        view.SetContent(asset);
        view.SetTitleTextTypingDuration(letterSeconds);
        view.SetTitleText(asset.GetTitleText());
        view.ShowPhaseAnnouncerView();
        await Yield.Seconds(secondsOnScreen);
        await view.HidePhaseAnnouncerView();
    }

    private async Task PresentWithCustomTitle(int duration, PhaseAnnouncerCustomTextKey key, object?[] smartStringArguments)
    {
        var view = phaseAnnouncerViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<CustomTitlePhaseAnnouncerViewConfig>());
        view.SetTitleTextTypingDuration(PhaseAnnouncerTiming.CustomTitleLetterSeconds);
        view.SetTitleText(customTitleTextProvider.GetText(key, smartStringArguments));
        view.ShowPhaseAnnouncerView();
        await Yield.Seconds(duration);
        await view.HidePhaseAnnouncerView();
    }

    private async Task PresentEliminated(List<PlayerVisualAttributes> playerVisualsAttributes, PhaseAnnouncerAssetUniqueIdentifiers assetId)
    {
        var asset = await Banner(assetId);
        var (letterSeconds, secondsOnScreen) = PhaseAnnouncerTiming.Of(asset);
        var view = eliminatedPlayersPhaseAnnouncerViewFactory.GetOrCreate(
            viewConfigProvider.RequireConfig<EliminatedPlayersPhaseAnnouncerViewConfig>());
        var placement = view.GetContentViewPlacement();
        // The title goes with the banner, which opens while the cards' faces are still being fetched.
        view.SetTitleTextTypingDuration(letterSeconds);
        view.SetTitleText(asset.GetTitleText());
        view.ShowPhaseAnnouncerView();
        cards = [];
        foreach (var player in playerVisualsAttributes)
            cards.Add(await Card(player, placement, secondsOnScreen));
        await Yield.Seconds(secondsOnScreen);
        cards = [];
        await view.HidePhaseAnnouncerView();
    }

    private async Task<PhaseAnnouncerAsset> Banner(PhaseAnnouncerAssetUniqueIdentifiers assetId) =>
        await (assetProvider.GetAssetContainer<PhaseAnnouncerAssetContainer>()
            ?? throw new KeyNotFoundException("the match has no banners")).GetAsset(assetId);

    private async Task<PlayerVisualContainerView> Card(PlayerVisualAttributes player, ViewPlacement placement, float secondsOnScreen)
    {
        var card = playerVisualViewFactory.CreatePlayerVisualContainerView(
            viewConfigProvider.RequireConfig<PlayerVisualParentViewConfig>(), placement);
        var avatar = playerVisualViewFactory.CreatePlayerVisualAttributeView<AvatarIconView>(
            card, viewConfigProvider.RequireConfig<PlayerAvatarViewConfig>());
        var avatarIcon = await AvatarIcon(player);
        avatar.SetAvatarIcon(avatarIcon);
        var number = player.GetAttribute<NumberVisualAttribute>()?.Number ?? 0;
        var logicalId = number - 1;
        if (AvatarFrameUrl(logicalId) is { Length: > 0 } frameUrl
            && assetProvider.GetAssetContainer<AvatarFrameItemAssetContainer>() is { } frames)
            _ = SetFrame(avatar, frames, frameUrl).Observed();

        var eliminated = playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerEliminatedView>(
            card, viewConfigProvider.RequireConfig<PlayerEliminatedViewConfig>());
        eliminated.SetEliminatedWithDelay(secondsOnScreen * 0.5f);
        _ = ShowMark(card, eliminated, secondsOnScreen * 0.5f).Observed();
        _ = PutGrave(logicalId, avatarIcon, eliminated).Observed();

        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNameView>(card, viewConfigProvider.RequireConfig<PlayerNameViewConfig>())
            .SetPlayerName(player.GetAttribute<NameVisualAttribute>()?.Name ?? "", null);
        playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNumberView>(card, viewConfigProvider.RequireConfig<PlayerNumberViewConfig>())
            .SetPlayerNumber(number);
        return card;
    }

    private async Task<AvatarIconAsset?> AvatarIcon(PlayerVisualAttributes player)
    {
        if (assetProvider.GetAssetContainer<AvatarIconAssetContainer>() is not { } icons)
            return null;
        if (!int.TryParse(player.GetAttribute<AvatarVisualAttribute>()?.ID, out var avatarId))
        {
            Log.Warning($"[PhaseAnnouncerViewManager] the avatar '{player.GetAttribute<AvatarVisualAttribute>()?.ID}' is not a number");
            return null;
        }
        return await icons.GetAsset(avatarId);
    }

    private string? AvatarFrameUrl(int logicalId) =>
        gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems
            .GetValueOrDefault(logicalId)?.GetValueOrDefault(CosmeticItemsType.AvatarFrameItem)?.FirstOrDefault()
            ?.urlsByDirection.GetValueOrDefault(Direction.None);

    private static async Task SetFrame(AvatarIconView avatar, AvatarFrameItemAssetContainer frames, string url) =>
        avatar.SetAvatarFrame(await frames.GetAsset(url));

    // The seat's grave view only waits out its delay and shows nothing; the card's mark is shown here, halfway through the
    // banner, unless the banner has dropped the card by then.
    private async Task ShowMark(PlayerVisualContainerView card, PlayerEliminatedView mark, float delay)
    {
        await Yield.Seconds(delay);
        if (cards.Contains(card))
            mark.ShowView();
    }

    private async Task PutGrave(int logicalId, AvatarIconAsset? avatarIcon, PlayerEliminatedView cardMark)
    {
        if (await playerEliminationAssetResolver(logicalId) is not { } grave)
            return;
        cardMark.SetEliminated(grave, avatarIcon);
        await Yield.Seconds(GraveToSeatSeconds);
        if (!playerInfoViewFactory.TryGetView<PlayerEliminatedView>(logicalId, out var seatGrave))
            seatGrave = playerInfoViewFactory.CreateView<PlayerEliminatedView>(
                viewConfigProvider.RequireConfig<PlayerEliminatedViewConfig>(), logicalId);
        seatGrave.SetEliminated(grave, avatarIcon);
        seatGrave.ShowView();
    }
}

/// <summary>Plays the banner of the match's start; a player who rejoins sees none.</summary>
public sealed class PhaseAnnouncerPresenter(
    ViewConfigProvider viewConfigProvider,
    PhaseAnnouncerViewFactory phaseAnnouncerViewFactory,
    AssetProvider assetProvider) : Presenter<GeneralResponseModel<StartGameSuccessResponseModel>>
{
    private PhaseAnnouncerView? startGameView;

    public void Present(GeneralResponseModel<StartGameSuccessResponseModel> data) => PlayStartGame().Observed();

    private async Task PlayStartGame()
    {
        startGameView ??= phaseAnnouncerViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<StartGamePhaseAnnouncerViewConfig>());
        var asset = await assetProvider.RequireAssetContainer<PhaseAnnouncerAssetContainer>()
            .GetAsset(PhaseAnnouncerAssetUniqueIdentifiers.StartGame);
        var (letterSeconds, secondsOnScreen) = PhaseAnnouncerTiming.Of(asset);
        startGameView.SetContent(asset);
        startGameView.SetTitleTextTypingDuration(letterSeconds);
        startGameView.SetTitleText(asset.GetTitleText());
        startGameView.ShowPhaseAnnouncerView();
        await Yield.Seconds(secondsOnScreen);
        _ = startGameView.HidePhaseAnnouncerView().Observed();
    }
}
