using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// The counts of the mid-day elimination vote: after the result's banner, each seat's count appears in turn, the header naming
/// the count and the seat, two seconds apart. A rejoining player gets every count at once.
/// </summary>
public sealed class EliminationVotingResultPresenter(
    ViewManagerContainer viewManagerContainer, PlayerInfoViewFactory playerInfoViewFactory, ViewConfigProvider viewConfigProvider,
    UIStateCleaner uiStateCleaner, VoiceChat? voiceChat)
    : Presenter<GeneralResponseModel<MidDayEliminationVoteResultResponse>>, Presenter<RejoinResponseModel<MidDayEliminationVoteResultResponse>>
{
    /// <summary>The pause after each seat's count.</summary>
    public static readonly TimeSpan PauseBetweenSeats = TimeSpan.FromSeconds(2);

    /// <summary>For the screens and tools: the voice of the match, which the result leaves as the routing set it.</summary>
    public VoiceChat? VoiceChat => voiceChat;

    public void Present(GeneralResponseModel<MidDayEliminationVoteResultResponse> data) => Reveal(data.response).Run(nameof(EliminationVotingResultPresenter));

    public void Present(RejoinResponseModel<MidDayEliminationVoteResultResponse> data)
    {
        CleanVotes();
        var config = viewConfigProvider.RequireConfig<PlayerVotesCountViewConfig>();
        foreach (var entry in data.response.PlayerVoteDtoCollection ?? [])
            _ = Count(config, entry);
    }

    private async Task Reveal(MidDayEliminationVoteResultResponse result)
    {
        CleanVotes();
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.EliminationVotingResult);
        var config = viewConfigProvider.RequireConfig<PlayerVotesCountViewConfig>();
        foreach (var entry in result.PlayerVoteDtoCollection ?? [])
        {
            await Count(config, entry);
            await Yield.Seconds((float)PauseBetweenSeats.TotalSeconds).AsTask();
        }
    }

    private void CleanVotes()
    {
        uiStateCleaner.CleanState<ProsecutionState>();
        uiStateCleaner.CleanState<VotingTurnState>();
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
    }

    private Task Count(PlayerVotesCountViewConfig config, PlayerVoteDto entry)
    {
        var view = playerInfoViewFactory.CreateView<PlayerVotesCountView>(config, entry.PlayerId);
        uiStateCleaner.RegisterViewToGetClean<VoteResultAnnouncementState>(view);
        view.SetVotesCount(entry.VoteCount);
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.VoteCountAnnouncement, entry.VoteCount, SeatNumber.Shown(entry.PlayerId));
        return view.Show();
    }
}
