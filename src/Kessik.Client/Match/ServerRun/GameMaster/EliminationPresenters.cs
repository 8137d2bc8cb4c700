/*
 * Shows on this client that the game master has put players out of the match, at once or with the
 * morning. A live response starts a detached Eliminate task, which caches the dead, awaits one
 * announcement and then finishes marking the seats; a rejoin response takes the same marking steps
 * in a plain loop, with no announcement. Both presenters do the seat work through an
 * EliminationMarks of their own. After an instant elimination, clients other than the game
 * master's go on to a survey, whose two answers open the rating popup and whose unfair answer can
 * also submit a report.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Policy;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>Opens a new rating popup whose three answers each send one score for the game master; back sends none.</summary>
internal sealed class RateGodPopupOpener(ViewConfigProvider configProvider, RateGodPopupViewFactory godPopupViewFactory, GameServer? gameServer, GameModel gameModel)
{
    /// <summary>
    /// The presenter argument is only handed to Run with the score request. Each call creates its
    /// own popup, so nothing is carried over from an earlier rating.
    /// </summary>
    public void Open(string presenter)
    {
        var popup = godPopupViewFactory.CreatePopup(configProvider.RequireConfig<RateGodPopupViewConfig>());
        // Read once as the popup opens and captured by Score, so the request carries the id held
        // at that moment.
        var me = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
        // Shared by the three answers: it sends first, then hides without waiting for a reply.
        // With a null gameServer the whole call chain is skipped, the request is not even built,
        // and the popup still closes.
        void Score(GameMasterScoreType score)
        {
            gameServer?.SendRequest(new GameMasterScoreRequest { requesterId = me, Score = score }).Run(presenter);
            popup.Hide();
        }
        popup.SetBackAction(popup.Hide);
        popup.SetBadAction(() => Score(GameMasterScoreType.Disqualified));
        // Not voting is an answer too: it sends Indifferent, whereas the back action only hides
        // the popup and sends nothing.
        popup.SetNoVoteAction(() => Score(GameMasterScoreType.Indifferent));
        popup.SetGoodAction(() => Score(GameMasterScoreType.Satisfied));
        popup.Show();
    }
}

// The voice chat is in its composition like every announcer's; what this step changes in the voice is the voice routing's.
#pragma warning disable CS9113
/// <summary>
/// The game master has sent a player out at once: every seat greys it and lays its grave after the announcement, and every
/// player but the game master is asked whether that was fair, then to rate the game master. A rejoin restores every dead seat
/// in silence.
/// </summary>
public sealed class GameMasterInstantEliminationPresenter(
    GameModel gameModel,
    ViewManagerContainer viewManagerContainer,
    VoiceChat? voiceChat,
    ViewConfigProvider configProvider,
    PlayerInfoViewFactory playerInfoViewFactory,
    MessageDialogBuilder messageDialogBuilder,
    MessageDialogButtonBuilder messageDialogButtonBuilder,
    RateGodPopupViewFactory godPopupViewFactory,
    GameServer? gameServer,
    InGameReportSubmitRequester inGameReportSubmitRequester,
    InGameReportOptionsGetterRequester gameReportOptionsGetterRequester,
    AssetProvider assetProvider,
    string matchId,
    string myServerId,
    LocalizedTextProvider<GameMasterDialogTextKey> localizedTextProvider,
    PlayerEliminationAssetResolver playerEliminationAssetResolver)
    : Presenter<GeneralResponseModel<GameMasterInstantEliminationResponse>>, Presenter<RejoinResponseModel<GameMasterInstantEliminationResponse>>
{
#pragma warning restore CS9113
    /// <summary>The reason, among the game master's, that the survey's unfair answer reports.</summary>
    public const string UnfairConduct = "رفتار نا عادلانه";

    private readonly EliminationMarks marks = new(gameModel, playerInfoViewFactory, configProvider, playerEliminationAssetResolver, assetProvider);
    private readonly RateGodPopupOpener rating = new(configProvider, godPopupViewFactory, gameServer, gameModel);

    /// <summary>
    /// Eliminate runs up to its first await before this returns, so the seat is already cached and
    /// told to turn grey by then; the announcement and the rest continue detached.
    /// </summary>
    public void Present(GeneralResponseModel<GameMasterInstantEliminationResponse> data) =>
        Detached.Run(Eliminate(data.response.Target), nameof(GameMasterInstantEliminationPresenter));

    public void Present(RejoinResponseModel<GameMasterInstantEliminationResponse> data)
    {
        var response = data.response;
        // The cast gives the collection expression its type. A null DeadPlayerIds counts as empty
        // and the new target comes last: dead seats 2 and 5 with target 7 are handled as 2, 5, 7.
        // Nothing removes duplicates, so an id present in both is handled twice.
        foreach (var id in (List<int>)[.. response.DeadPlayerIds ?? [], response.Target])
        {
            marks.CacheDeadPlayer(id);
            marks.RemoveDisconnectedViewIfPlayerWasDisconnected(id);
            marks.SetPlayerEliminated(id, nameof(GameMasterInstantEliminationPresenter));
            // The fast-forward variant belongs to the rejoin path; the live path calls
            // SetPlayerVisualsGray instead.
            marks.SetPlayerVisualsGrayFastForward(id);
        }
    }

    /// <summary>
    /// The order matters: what stands above the await happens as the response arrives, what stands
    /// below it only once the announcement has completed. If the announcement throws, the seat is
    /// not marked eliminated and no survey opens.
    /// </summary>
    private async Task Eliminate(int target)
    {
        marks.CacheDeadPlayer(target);
        marks.SetPlayerVisualsGray(target);
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
            .AnnounceEliminatedPlayers(marks.Announced([target]), PhaseAnnouncerAssetUniqueIdentifiers.GameMasterInstantElimination);
        marks.RemoveDisconnectedViewIfPlayerWasDisconnected(target);
        marks.SetPlayerEliminated(target, nameof(GameMasterInstantEliminationPresenter));
        // Without a known game master the fallback is -1, which differs from any seat id of zero
        // or more, so the survey opens. With game master 3, the client of seat 3 skips it and seat
        // 4 gets it. The eliminated player is not excluded and is asked as well.
        var gameMaster = gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1;
        if (gameMaster != gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId)
            Detached.Run(OpenPopup(target), nameof(GameMasterInstantEliminationPresenter));
    }

    // Either answer leads to the rating of the game master; calling the kick unfair also reports the game master.
    private async Task OpenPopup(int playerId)
    {
        // The report options are awaited before the survey is built, so the dialog appears only
        // after they arrive, and not at all if fetching them fails.
        var options = await gameReportOptionsGetterRequester.GetOrSendRequest(true);
        // An exact string comparison with the option's name. When no option matches this is null,
        // and the unfair answer then opens the rating without reporting anything.
        var unfairConduct = options.FirstOrDefault(option => option.Name == UnfairConduct);
        // Declared before the buttons because their click handlers capture the variable, while the
        // dialog itself can only be built once the buttons exist. It is assigned below, before
        // Show, so a click finds the finished dialog.
        MessageDialogView? survey = null;
        var fair = messageDialogButtonBuilder
            .SetText(localizedTextProvider.GetText(GameMasterDialogTextKey.Confirm))
            .SetBackgroundAsset(ButtonAssetIdentifier.Green)
            .OnClick(() =>
            {
                OpenRateGod();
                survey?.Hide();
            })
            .Build();
        var unfair = messageDialogButtonBuilder
            .SetText(localizedTextProvider.GetText(GameMasterDialogTextKey.Cancel))
            .SetBackgroundAsset(ButtonAssetIdentifier.Red)
            .OnClick(() =>
            {
                OpenRateGod();
                // The report runs detached, so closing the survey does not wait for the server.
                if (unfairConduct is not null)
                    Detached.Run(Report(unfairConduct), nameof(GameMasterInstantEliminationPresenter));
                survey?.Hide();
            })
            .Build();
        // Assigning here fills the variable that both click handlers captured. The message names
        // the eliminated seat through SeatNumber.Shown, not by the raw id.
        survey = messageDialogBuilder
            .SetTitle(localizedTextProvider.GetText(GameMasterDialogTextKey.SurveyTitle))
            .SetMessage(localizedTextProvider.GetText(GameMasterDialogTextKey.InstantEliminationSurveyMessage, SeatNumber.Shown(playerId)))
            .SetButtonsLayout(ButtonsLayoutStyle.Vertical)
            .AddMessageDialogButton(fair)
            .AddMessageDialogButton(unfair)
            .SetCanForceClose(true)
            .Build();
        survey.Show();
    }

    private void OpenRateGod() => rating.Open(nameof(GameMasterInstantEliminationPresenter));

    // Its answer is not waited for, and nothing is shown of it.
    private async Task Report(InGameReportOption unfairConduct)
    {
        var gameMaster = gameModel.RequireGameStateAttribute<GameMasterIdAttribute>().LogicalId;
        // Reports address the account's server id, not the seat, hence the lookup through the game
        // master's visual attributes. A missing ServerIdAttribute becomes 0, which the check below
        // stops together with negative ids.
        var reported = gameModel.RequireGameStateAttribute<PlayerVisualAttributesContainer>().PlayersAttributes[gameMaster]
            .GetAttribute<ServerIdAttribute>()?.ServerId ?? 0;
        // A game master of the game server's bots has no account, and the meta server files no report on it.
        if (reported <= 0)
            return;
        // Exactly one reason is sent, as the option's index and not its text, and the description
        // stays empty.
        await inGameReportSubmitRequester.SendRequest(
            new SubmitReportDto { Reporter = myServerId, Reported = reported, Reasons = [unfairConduct.Index], Description = "" }, matchId);
    }
}

/// <summary>The game master's kicks of the night take effect with the morning: one announcement of every seat, then greyed seats and graves.</summary>
public sealed class GameMasterNightEliminationPresenter(
    GameModel gameModel,
    ViewManagerContainer viewManagerContainer,
    ViewConfigProvider configProvider,
    PlayerInfoViewFactory playerInfoViewFactory,
    AssetProvider assetProvider,
    PlayerEliminationAssetResolver playerEliminationAssetResolver)
    : Presenter<GeneralResponseModel<GameMasterNightEliminationResponse>>, Presenter<RejoinResponseModel<GameMasterNightEliminationResponse>>
{
    private readonly EliminationMarks marks = new(gameModel, playerInfoViewFactory, configProvider, playerEliminationAssetResolver, assetProvider);

    /// <summary>
    /// Null Targets becomes an empty list: the loops in Eliminate then do nothing, though the
    /// announcer is still called.
    /// </summary>
    public void Present(GeneralResponseModel<GameMasterNightEliminationResponse> data) =>
        Detached.Run(Eliminate(data.response.Targets ?? []), nameof(GameMasterNightEliminationPresenter));

    public void Present(RejoinResponseModel<GameMasterNightEliminationResponse> data)
    {
        // Last night's targets come first, then those already dead, and either list may be null.
        // Targets 4 and 6 with dead seat 1 are handled as 4, 6, 1, each passing through the same
        // four steps in silence.
        foreach (var id in (List<int>)[.. data.response.Targets ?? [], .. data.response.DeadPlayerIds ?? []])
        {
            marks.CacheDeadPlayer(id);
            marks.RemoveDisconnectedViewIfPlayerWasDisconnected(id);
            marks.SetPlayerEliminated(id, nameof(GameMasterNightEliminationPresenter));
            marks.SetPlayerVisualsGrayFastForward(id);
        }
    }

    private async Task Eliminate(List<int> targets)
    {
        // Every target is cached before the single announcement that names them together, which is
        // why this loop is separate from the one below.
        foreach (var id in targets)
            marks.CacheDeadPlayer(id);
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
            .AnnounceEliminatedPlayers(marks.Announced(targets), PhaseAnnouncerAssetUniqueIdentifiers.GameMasterNightElimination);
        // Greying waits for the announcement here, unlike the instant elimination, which greys its
        // seat beforehand. If the announcement throws, this loop is not reached and the targets
        // stay unmarked.
        foreach (var id in targets)
        {
            marks.SetPlayerVisualsGray(id);
            marks.RemoveDisconnectedViewIfPlayerWasDisconnected(id);
            marks.SetPlayerEliminated(id, nameof(GameMasterNightEliminationPresenter));
        }
    }
}
