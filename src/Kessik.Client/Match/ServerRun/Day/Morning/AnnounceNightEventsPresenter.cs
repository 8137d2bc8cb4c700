/*
 * Turns the server's night result into the morning report, or into restored seat marks for a
 * client that rejoins. A live response runs through `Report`, which waits for the popup's asset,
 * builds the text, opens the popup, then sets the bomb on its seat and starts the sounds. A rejoin
 * records the dead, lays their graves and goes through the same bomb step. Both paths write to the
 * shared game model. In the response a bombed player of -1 means nobody, and a missing list of
 * players counts as an empty one.
 */
using System.Globalization;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Day.Morning;

/// <summary>The entries of the night report's text table.</summary>
public enum NightEventsTextKey
{
    /// <summary>
    /// Each name is also the key of its row in `NightEventsTexts.Table`, through `nameof`, so a new
    /// entry needs a row there too.
    /// </summary>
    PlayerKilledSingle = 0,
    PlayerKilledMultiple = 1,
    NobodyKilled = 2,
    InactivityKilledSingle = 3,
    InactivityKilledMultiple = 4,
    BombAttached = 5,
    RorivaWroteLetter = 6,
    RorivaDidNotWriteLetter = 7,
    PlayerNumberSingle = 8,
    PlayerNumbersMultiple = 9,
    PlayerNumberSeparator = 10,
}

/// <summary>How the moderator tells the night's outcome.</summary>
public static class NightEventsTexts
{
    /// <summary>
    /// In the killed and inactivity rows {0} takes a whole phrase made by `BuildNumbers`, such as
    /// the word for player with its number. The bomb row already holds that word, so it takes only
    /// the bare number from `Number`.
    /// </summary>
    public static StringTable Table { get; } = new("NightEvents", new Dictionary<string, string>
    {
        [nameof(NightEventsTextKey.PlayerKilledSingle)] = "دیشب {0} از بازی بیرون رفت.",
        [nameof(NightEventsTextKey.PlayerKilledMultiple)] = "دیشب {0} از بازی بیرون رفتند.",
        [nameof(NightEventsTextKey.NobodyKilled)] = "دیشب کسی از بازی بیرون نرفت.",
        [nameof(NightEventsTextKey.InactivityKilledSingle)] = "{0} به خاطر غیبت از بازی بیرون رفت.",
        [nameof(NightEventsTextKey.InactivityKilledMultiple)] = "{0} به خاطر غیبت از بازی بیرون رفتند.",
        [nameof(NightEventsTextKey.BombAttached)] = "جلوی بازیکن شمارهٔ {0} بمب گذاشته شده است.",
        [nameof(NightEventsTextKey.RorivaWroteLetter)] = "روریوا دیشب برای شهر نامه نوشت.",
        [nameof(NightEventsTextKey.RorivaDidNotWriteLetter)] = "روریوا دیشب نامه‌ای ننوشت.",
        [nameof(NightEventsTextKey.PlayerNumberSingle)] = "بازیکن شمارهٔ {0}",
        [nameof(NightEventsTextKey.PlayerNumbersMultiple)] = "بازیکن‌های شمارهٔ {0}",
        [nameof(NightEventsTextKey.PlayerNumberSeparator)] = " و ",
    });

    /// <summary>The player's own number in the report, so that it reads as them and not as anyone's seat.</summary>
    public const string OwnNumber = "{0} (شما)";
}

// The voice chat is in its composition like every announcer's; what this step changes in the voice is the voice routing's.
#pragma warning disable CS9113
/// <summary>
/// The night report: a popup of who was killed, who left for inactivity, who carries a bomb and whether the Roriva wrote, open
/// for five seconds; the bomb on its seat and the night's sounds. Nobody is marked eliminated here: the night's elimination does
/// that. A rejoin gets no popup and no sound, but the night's dead on their seats and the bomb back.
/// </summary>
public sealed class AnnounceNightEventsPresenter(
    GameplayPopupViewFactory gameplayPopupViewFactory,
    AssetProvider assetProvider,
    ViewConfigProvider viewConfigProvider,
    PlayerInfoViewFactory playerInfoViewFactory,
    UIStateCleaner uiStateCleaner,
    ViewManagerContainer viewManagerContainer,
    GameModel gameModel,
    VoiceChat? voiceChat,
    Utility utility,
    LocalizedTextProvider<NightEventsTextKey> localizedTextProvider,
    PlayerEliminationAssetResolver playerEliminationAssetResolver)
    : Presenter<GeneralResponseModel<NightActionResultResponse>>, Presenter<RejoinResponseModel<NightActionResultResponse>>
{
#pragma warning restore CS9113
    private const double PopupSeconds = 5.0;

    /// <summary>
    /// Used by the rejoin path alone; the dead it records go into the shared game model.
    /// </summary>
    private readonly EliminationMarks marks =
        new(gameModel, playerInfoViewFactory, viewConfigProvider, playerEliminationAssetResolver, assetProvider);

    /// <summary>
    /// Null until the first report has created its popup; the timeout action closes the popup
    /// through this field.
    /// </summary>
    private GameplayPopupView? _popupView;

    public void Present(GeneralResponseModel<NightActionResultResponse> data) =>
        Detached.Run(Report(data.response), nameof(AnnounceNightEventsPresenter));

    public void Present(RejoinResponseModel<NightActionResultResponse> data)
    {
        var result = data.response;
        // Killed come first, then inactive; an id in both lists would be handled twice.
        List<int> dead = [.. result.PlayersEliminatedByNightActions ?? [], .. result.PlayersEliminatedByInactivity ?? []];
        // The whole list is recorded before any grave is begun, because laying a grave runs
        // detached and may go on after this method has returned.
        foreach (var logicalId in dead)
            marks.CacheDeadPlayer(logicalId);
        foreach (var logicalId in dead)
            marks.SetPlayerEliminated(logicalId, nameof(AnnounceNightEventsPresenter));
        HandleIfSomeoneIsBombed(result.BombedPlayer);
    }

    private async Task Report(NightActionResultResponse result)
    {
        uiStateCleaner.CleanState<InGameReportState>();
        var config = viewConfigProvider.RequireConfig<GameplayPopupViewConfig>();
        var asset = await assetProvider.RequireAssetContainer<GameplayPopupAssetContainer>().GetAsset(GameplayPopupIdentifier.NightReportPopup);
        // Read after the asset has come, so the time spent loading it takes nothing from the
        // popup's five seconds.
        var now = utility.GetDateTimeUtc();
        gameplayPopupViewFactory.SetMessage(BuildNightAnnouncement(result));
        gameplayPopupViewFactory.SetStartTime(now);
        gameplayPopupViewFactory.SetEndTime(now.AddSeconds(PopupSeconds));
        gameplayPopupViewFactory.SetLocalWindow();
        // The field is read when the timeout fires, not here, where it does not yet hold the popup
        // that `Create` returns below.
        gameplayPopupViewFactory.SetTimeoutAction(() => _popupView?.ClosePopup());
        _popupView = gameplayPopupViewFactory.Create(config, asset);
        _popupView.OpenPopup();
        HandleIfSomeoneIsBombed(result.BombedPlayer);
        // Detached, so the report is finished without waiting for the sounds to end.
        Detached.Run(PlayRelatedSounds(result), nameof(AnnounceNightEventsPresenter));
    }

    /// <summary>
    /// Joins one paragraph per fact, in a fixed order: killed, inactive, bomb, letter. With one
    /// player killed, nobody inactive, a bombed player of -1 and no letter, the text has two
    /// paragraphs: `PlayerKilledSingle` and `RorivaDidNotWriteLetter`.
    /// </summary>
    private string BuildNightAnnouncement(NightActionResultResponse? result)
    {
        if (result is null)
            return "";
        var killed = result.PlayersEliminatedByNightActions ?? [];
        var inactive = result.PlayersEliminatedByInactivity ?? [];
        // This paragraph looks only at deaths by night actions, so a night with one inactive
        // player and no kill says that nobody was killed and then names the inactive one.
        var lines = new List<string>
        {
            killed.Count == 0
                ? localizedTextProvider.GetText(NightEventsTextKey.NobodyKilled)
                : localizedTextProvider.GetText(killed.Count == 1 ? NightEventsTextKey.PlayerKilledSingle : NightEventsTextKey.PlayerKilledMultiple,
                    BuildNumbers(killed)),
        };
        if (inactive.Count > 0)
        {
            lines.Add(localizedTextProvider.GetText(
                inactive.Count == 1 ? NightEventsTextKey.InactivityKilledSingle : NightEventsTextKey.InactivityKilledMultiple,
                BuildNumbers(inactive)));
        }
        if (result.BombedPlayer != -1)
            lines.Add(localizedTextProvider.GetText(NightEventsTextKey.BombAttached, Number(result.BombedPlayer)));
        lines.Add(localizedTextProvider.GetText(
            result.DidRorivaWriteLetter ? NightEventsTextKey.RorivaWroteLetter : NightEventsTextKey.RorivaDidNotWriteLetter));
        return string.Join("\n\n", lines);
    }

    /// <summary>
    /// One id gives the singular phrase; ids shown as 2, 5 and 7 give the plural phrase with the
    /// separator between each pair. Null or empty gives an empty text.
    /// </summary>
    private string BuildNumbers(List<int>? logicalIds)
    {
        if (logicalIds is not { Count: > 0 })
            return "";
        var numbers = logicalIds.Select(Number).ToList();
        return numbers.Count == 1
            ? localizedTextProvider.GetText(NightEventsTextKey.PlayerNumberSingle, numbers[0])
            : localizedTextProvider.GetText(NightEventsTextKey.PlayerNumbersMultiple,
                string.Join(localizedTextProvider.GetText(NightEventsTextKey.PlayerNumberSeparator), numbers));
    }

    // Shown in Persian digits, as every number of the game; the player's own seat says that it is theirs.
    private string Number(int logicalId)
    {
        // A logical id is not the number players see, so it goes through `SeatNumber.Shown` first.
        var number = Persian.Digits(SeatNumber.Shown(logicalId).ToString(CultureInfo.InvariantCulture));
        // While no own id is stored the comparison is false, and the plain number is given.
        return gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId == logicalId
            ? string.Format(CultureInfo.InvariantCulture, NightEventsTexts.OwnNumber, number)
            : number;
    }

    private void HandleIfSomeoneIsBombed(int bombedPlayer)
    {
        if (bombedPlayer == -1)
            return;
        // A seat keeps one bomb view, which is reused when it is already there.
        if (!playerInfoViewFactory.TryGetView<BombAttachedToPlayerView>(bombedPlayer, out var bomb))
            bomb = playerInfoViewFactory.CreateView<BombAttachedToPlayerView>(viewConfigProvider.RequireConfig<BombAttachedToPlayerViewConfig>(), bombedPlayer);
        bomb.Show();
        // The stored attribute is changed in place when there is one, so a later bomb replaces the
        // earlier player.
        if (gameModel.GetGameStateAttribute<BombedPlayerAttribute>() is { } bombed)
            bombed.LogicalId = bombedPlayer;
        else
            gameModel.AddGameStateAttribute(new BombedPlayerAttribute(bombedPlayer));
        // The player's table item gives way to the bomb; the animation is not waited for.
        if (HasTableItem(bombedPlayer) && playerInfoViewFactory.TryGetView<TableItemView>(bombedPlayer, out var tableItem))
            _ = tableItem.HideWithAnimation();
        uiStateCleaner.RegisterViewToGetClean<BombPlantingInAnnounceNightResultState>(bomb);
    }

    /// <summary>
    /// False when the attribute, the player's entry or the table item entry is missing, or when
    /// that entry is empty.
    /// </summary>
    private bool HasTableItem(int logicalId) =>
        gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems.GetValueOrDefault(logicalId)
            ?.GetValueOrDefault(CosmeticItemsType.TableItem) is { Count: > 0 };

    private async Task PlayRelatedSounds(NightActionResultResponse result)
    {
        var sounds = viewManagerContainer.GetViewManager<SFXViewManager>();
        if (result.BombedPlayer != -1)
            await sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.DayAfterBomb);
        // Needs both lists empty, unlike the text's `NobodyKilled`: a night with only an inactive
        // player plays no such sound. After a bomb without deaths both sounds are played, this one
        // once the bomb's call has completed.
        if (result.PlayersEliminatedByNightActions is not { Count: > 0 } && result.PlayersEliminatedByInactivity is not { Count: > 0 })
            await sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.NoKill);
    }
}
