/*
 * Ends an inquiry vote that fell short: Show first cleans the views registered under
 * InquiryVoteState, then sets the header's title. The live response and the one replayed on rejoin
 * take the same path, because the outcome depends only on the message having arrived and nothing
 * in its content is read.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>Too few asked for the inquiry: the raised hands and the vote button go, and the header says so.</summary>
public sealed class InsufficientInquiryVotesPresenter(ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<InquiryVoteDidNotReachMinimumVotesResponse>>, Presenter<RejoinResponseModel<InquiryVoteDidNotReachMinimumVotesResponse>>
{
    public void Present(GeneralResponseModel<InquiryVoteDidNotReachMinimumVotesResponse> data) => Show();

    public void Present(RejoinResponseModel<InquiryVoteDidNotReachMinimumVotesResponse> data) => Show();

    private void Show()
    {
        uiStateCleaner.CleanState<InquiryVoteState>();
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.InsufficientInquiryVotes);
    }
}
