/*
 * Marks defendants' seats with a hammer view and files each one under ProsecutionState, so that
 * cleaning that state clears them. A live message strikes only its latest defendant, while a
 * rejoin message goes through the earlier ones first and the latest last. Both paths end in
 * Strike, which reuses the seat's hammer if it has one.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>Strikes the judge's hammer on the seat of every player who has become a defendant in the defence vote.</summary>
public sealed class ProsecutionHammerPresenter(ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<VoteDefendantIndicatorResponse>>, Presenter<RejoinResponseModel<VoteDefendantIndicatorResponse>>
{
    public const string HAMMER_ANIMATION_NAME = ProsecutionHammerUnityView.Strike;

    public void Present(GeneralResponseModel<VoteDefendantIndicatorResponse> data) => Strike(data.response.LastDefendantId);

    public void Present(RejoinResponseModel<VoteDefendantIndicatorResponse> data)
    {
        // With previous defendants 2 and 5 and last defendant 7, the strikes run 2, 5, 7.
        foreach (var defendant in (List<int>)[.. data.response.PreviousDefendants, data.response.LastDefendantId])
            Strike(defendant);
    }

    private void Strike(int defendant)
    {
        ProsecutionHammerView view;
        try
        {
            view = playerInfoViewFactory.GetView<ProsecutionHammerView>(defendant);
        }
        catch (KeyNotFoundException)
        {
            // The lookup throws for a seat that has no hammer yet, so this is the ordinary path of
            // a first strike.
            view = playerInfoViewFactory.CreateView<ProsecutionHammerView>(configProvider.RequireConfig<ProsecutionHammerViewConfig>(), defendant);
        }
        view.Show(HAMMER_ANIMATION_NAME);
        uiStateCleaner.RegisterViewToGetClean<ProsecutionState>(view);
    }
}
