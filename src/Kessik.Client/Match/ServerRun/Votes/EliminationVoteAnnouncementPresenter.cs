using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// The announcement that the elimination vote is about to reach a candidate: the defence speech's controls go, and the header
/// says whose vote is coming. The match keeps it out of the message registry, so that the vote's own title stands; the
/// developer tools hand it a turn to show this announcement on its own.
/// </summary>
public sealed class EliminationVoteAnnouncementPresenter(
    ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, Utility utility)
    : Presenter<GeneralResponseModel<NormalEliminationVotePlayerTurnResponse>>, Presenter<RejoinResponseModel<NormalEliminationVotePlayerTurnResponse>>
{
    /// <summary>For the screens and tools: the voice of the match, which the announcement leaves as the routing set it.</summary>
    public VoiceChat? VoiceChat => voiceChat;

    public void Present(GeneralResponseModel<NormalEliminationVotePlayerTurnResponse> data) => Announce(data.response);

    /// <summary>A rejoining player sees the announcement only while the candidate's turn is still running.</summary>
    public void Present(RejoinResponseModel<NormalEliminationVotePlayerTurnResponse> data)
    {
        if (data.response.TurnDto.TurnEndTime < utility.GetDateTimeUtc())
            return;
        Announce(data.response);
    }

    private void Announce(NormalEliminationVotePlayerTurnResponse turn)
    {
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.GoingToPlayerVote, SeatNumber.Shown(turn.TurnDto.CurrentTurn));
    }
}
