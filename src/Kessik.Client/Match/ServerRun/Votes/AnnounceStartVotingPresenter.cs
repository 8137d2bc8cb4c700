using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// Opens the day's voting: clears what the speeches and the night left on the table, announces the vote with its banner,
/// title and sound, and puts a bombed player's table item back in its place.
/// </summary>
public sealed class AnnounceStartVotingPresenter(
    ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, GameModel gameModel,
    PlayerInfoViewFactory playerInfoViewFactory)
    : Presenter<GeneralResponseModel<DefenseVotingAnnouncementResponse>>, Presenter<RejoinResponseModel<DefenseVotingAnnouncementResponse>>
{
    /// <summary>For the screens and tools: the voice of the match, which the announcement leaves as the routing set it.</summary>
    public VoiceChat? VoiceChat => voiceChat;

    public void Present(GeneralResponseModel<DefenseVotingAnnouncementResponse> data) => Announce().Run(nameof(AnnounceStartVotingPresenter));

    public void Present(RejoinResponseModel<DefenseVotingAnnouncementResponse> data)
    {
        CleanNightAndSpeeches();
        uiStateCleaner.CleanState<GameMasterActionPermissionGrantedState>();
        GameMaster.GameMasterPlayerSelection.ResetOnGameMastersTable(viewManagerContainer, gameModel);
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.StartVoting);
    }

    private async Task Announce()
    {
        CleanNightAndSpeeches();
        viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.AnnounceStartVoting)
            .Run(nameof(AnnounceStartVotingPresenter));
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.StartVoting);
        uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<GameMasterActionPermissionGrantedState>();
        GameMaster.GameMasterPlayerSelection.ResetOnGameMastersTable(viewManagerContainer, gameModel);
        await viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.FirstVotePhase);
        // Speaking views registered while the sound played go too.
        uiStateCleaner.CleanState<DaySpeakingState>();
    }

    // The speeches are over, the last perhaps cut short: the header no longer counts down a turn that has ended.
    private void CleanNightAndSpeeches()
    {
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().ResetTimer();
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        uiStateCleaner.CleanState<GunslingerShotPermissionGrantedState>();
        uiStateCleaner.CleanState<BombPlantingInAnnounceNightResultState>();
        ShowBombedPlayersTableItem();
        uiStateCleaner.CleanState<PlayerGetGunOptionState>();
    }

    private void ShowBombedPlayersTableItem()
    {
        if (gameModel.GetGameStateAttribute<BombedPlayerAttribute>() is not { LogicalId: not -1 } bombed)
            return;
        var items = gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems;
        if (items is null || !items.TryGetValue(bombed.LogicalId, out var playerItems)
            || !playerItems.TryGetValue(CosmeticItemsType.TableItem, out var tableItems) || tableItems is not { Count: > 0 })
            return;
        if (playerInfoViewFactory.TryGetView<TableItemView>(bombed.LogicalId, out var view))
            view.ShowWithAnimation().Run(nameof(AnnounceStartVotingPresenter));
    }
}
