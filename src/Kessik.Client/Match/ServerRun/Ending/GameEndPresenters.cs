using GameRules.Application.Contract.Boundary.Output.Commands;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>The game server has closed the match: forget it, and go home.</summary>
public sealed class GameEndPresenter(Action? OnEndGame)
    : Presenter<GeneralResponseModel<GameEnded>>, Presenter<RejoinResponseModel<GameEnded>>
{
    public void Present(GeneralResponseModel<GameEnded> data) => OnEndGame?.Invoke();

    public void Present(RejoinResponseModel<GameEnded> data) => OnEndGame?.Invoke();
}

/// <summary>On the game server's cancellation of the match, raises its analytics event.</summary>
public sealed class MatchmakingCanceledByServerAnalyticsPresenter(Action? onCanceledByServer) : Presenter<CancelGameNotification>
{
    public void Present(CancelGameNotification data) => onCanceledByServer?.Invoke();
}

/// <summary>
/// Takes the toast of a special inquiry in both forms and does nothing: the live one is shown by the toast's own presenter,
/// and a replayed one is dropped quietly rather than reported as a message nobody takes.
/// </summary>
public sealed class FailedResponsePresenter
    : Presenter<GeneralResponseModel<SpecialInquiryToastResponse>>, Presenter<RejoinResponseModel<SpecialInquiryToastResponse>>
{
    public void Present(GeneralResponseModel<SpecialInquiryToastResponse> data)
    {
    }

    public void Present(RejoinResponseModel<SpecialInquiryToastResponse> data)
    {
    }
}
