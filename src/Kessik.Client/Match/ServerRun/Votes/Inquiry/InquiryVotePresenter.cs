using GameRules.Application.Contract.Boundary.Input.Requests.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>
/// The day's inquiry: its offer, the window in which the living ask for it with the vote button, every request as a raised hand
/// on the asker's seat, and the result, which is kept in the model and can be opened again from a small button on the table.
/// </summary>
public sealed class InquiryVotePresenter(
    GameModel gameModel, GameServer gameServer, ViewConfigProvider viewConfigProvider, AssetProvider assetProvider,
    MyVoteOptionViewFactory myVoteOptionViewFactory, InquiryVoteViewFactory inquiryVoteViewFactory, PlayerInfoViewFactory playerInfoViewFactory,
    ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, Utility utility,
    InquiryResaultAnalytics? analytics, bool isNewArt, LocaleProvider localeProvider)
    : Presenter<GeneralResponseModel<InquiryVoteAnnouncementResponse>>, Presenter<RejoinResponseModel<InquiryVoteAnnouncementResponse>>,
        Presenter<GeneralResponseModel<InquiryVotingResponse>>, Presenter<RejoinResponseModel<InquiryVotingResponse>>,
        Presenter<GeneralResponseModel<AcceptedInquiryVoteResponse>>, Presenter<RejoinResponseModel<AcceptedInquiryVoteResponse>>,
        Presenter<GeneralResponseModel<InquiryVoteResultAnnouncementResponse>>, Presenter<RejoinResponseModel<InquiryVoteResultAnnouncementResponse>>
{
    public const float OTHER_VOTE_FADE_DURATION = VoteTurnSteps.OtherVoteFadeDuration;

    private InquiryResultButtonView? inquiryResultButtonView;

    /// <summary>For the tools: the voice and the clock of the match, which the inquiry leaves alone.</summary>
    public (VoiceChat? Voice, Utility Clock) Collaborators => (voiceChat, utility);

    public void Present(GeneralResponseModel<InquiryVoteAnnouncementResponse> data)
    {
        var sounds = viewManagerContainer.GetViewManager<SFXViewManager>();
        sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.InquiryOffer).Run(nameof(InquiryVotePresenter));
        viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
            .PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.InquiryVoteAnnouncement).Run(nameof(InquiryVotePresenter));
    }

    /// <summary>A rejoining player is past the offer.</summary>
    public void Present(RejoinResponseModel<InquiryVoteAnnouncementResponse> data)
    {
    }

    public void Present(GeneralResponseModel<InquiryVotingResponse> data)
    {
        var window = data.response;
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.StartInquiryVote);
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().StartTimer(window.StartTime, window.EndTime);
        var button = VoteButton();
        uiStateCleaner.RegisterViewToGetClean<InquiryVoteState>(button);
        var me = VoteTurnSteps.MyId(gameModel);
        VoteTurnSteps.FillHand(gameModel, assetProvider, me, button.SetHand);
        button.SetVoteClickAction(() => gameServer.SendRequest(new InquiryVoteDemandRequest { requesterId = me }).Run(nameof(InquiryVotePresenter)));
        if (!VoteTurnSteps.IsEliminated(gameModel, me) && !VoteTurnSteps.AmIGameMaster(gameModel))
            button.Show();
    }

    /// <summary>A rejoining player gets the hands raised so far, but no window of their own: the server no longer offers it.</summary>
    public void Present(RejoinResponseModel<InquiryVotingResponse> data)
    {
    }

    public void Present(GeneralResponseModel<AcceptedInquiryVoteResponse> data) => RaiseHand(data.response.voterId);

    public void Present(RejoinResponseModel<AcceptedInquiryVoteResponse> data)
    {
        foreach (var voter in data.response.acceptedInquiryVotes ?? [])
            RaiseHand(voter);
        RaiseHand(data.response.voterId);
    }

    public void Present(GeneralResponseModel<InquiryVoteResultAnnouncementResponse> data)
    {
        var result = data.response;
        uiStateCleaner.CleanState<InquiryVoteState>();
        PlayResultSound(result);
        ShowResult(result);
    }

    // A replayed result is the latest one the server has: it overwrites what an earlier day stored, so that the button and the
    // special inquiry open this one. Its popup is filed as a live one is, so that the replayed turns that followed it close it:
    // a rejoiner sees only the result of a day whose announcement is still running.
    public void Present(RejoinResponseModel<InquiryVoteResultAnnouncementResponse> data)
    {
        uiStateCleaner.CleanState<InquiryVoteState>();
        ShowResult(data.response);
    }

    /// <summary>
    /// The sounds that may follow a result, by its counts of citizens (C), rizov (M) and Roriva (Z) out of the game; one of them
    /// is played, or none.
    /// </summary>
    public static IReadOnlyList<SoundTypeAssetUniqueIdentifier> ResultSoundCandidates(int citizens, int rizov, int roriva)
    {
        if (citizens > 2 && rizov == 0)
            return roriva >= 2
                ? [SoundTypeAssetUniqueIdentifier.CityInTrouble, SoundTypeAssetUniqueIdentifier.PostInquiryRorivaAlive]
                : [SoundTypeAssetUniqueIdentifier.CityInTrouble];
        if (rizov >= 2 && roriva <= 1)
            return [SoundTypeAssetUniqueIdentifier.CityStable];
        if (rizov >= 2 && citizens <= 2)
            return [SoundTypeAssetUniqueIdentifier.RizovFailReaction, SoundTypeAssetUniqueIdentifier.PostInquiryRorivaAlive];
        return roriva >= 2 ? [SoundTypeAssetUniqueIdentifier.PostInquiryRorivaAlive] : [];
    }

    private void PlayResultSound(InquiryVoteResultAnnouncementResponse result)
    {
        var candidates = ResultSoundCandidates(result.CitizenCount, result.RizovCount, result.RorivaCount);
        if (candidates.Count == 0)
            return;
        // The game's one source of chance, shared by the whole class.
        var sound = candidates[Chance.Range(0, candidates.Count)];
        viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(sound).Run(nameof(InquiryVotePresenter));
    }

    // The vote is over once its result is out: the header names the result, not the vote, while its popup is open.
    private void ShowResult(InquiryVoteResultAnnouncementResponse result)
    {
        var stored = Store(result);
        VoteButton().Hide();
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.InquiryResultAnnounced);
        // Every seated player's bubble folds away; the seats are those of the match, which has fewer than twelve with a game master.
        foreach (var seat in SeatedPlayers())
            SeatVote(seat).HideVote(OTHER_VOTE_FADE_DURATION);
        uiStateCleaner.RegisterViewToGetClean<InquiryVoteResultAnnouncementState>(OpenResult(stored));
        if (!IsResultButtonAllowed())
            return;
        var button = inquiryResultButtonView ??= inquiryVoteViewFactory.CreateInquiryVoteButtonView(viewConfigProvider.RequireConfig<InquiryVoteButtonViewConfig>());
        button.SetOnInputAction(() =>
        {
            if (gameModel.GetGameStateAttribute<InquiryVoteResultAttribute>() is { } latest)
                OpenResult(latest);
            analytics?.OnNormalInquiryClicked();
        });
    }

    private InquiryVoteResultAttribute Store(InquiryVoteResultAnnouncementResponse result)
    {
        if (gameModel.GetGameStateAttribute<InquiryVoteResultAttribute>() is { } stored)
        {
            (stored.CitizenCount, stored.RizovCount, stored.RorivaCount) = (result.CitizenCount, result.RizovCount, result.RorivaCount);
            return stored;
        }
        var added = new InquiryVoteResultAttribute(result.CitizenCount, result.RizovCount, result.RorivaCount);
        gameModel.AddGameStateAttribute(added);
        return added;
    }

    private InquiryResultPopupView OpenResult(InquiryVoteResultAttribute counts)
    {
        var popup = inquiryVoteViewFactory.CreateInquiryVotePopupView(viewConfigProvider.RequireConfig<InquiryVotePopupViewConfig>());
        popup.SetCitizenCount(counts.CitizenCount);
        popup.SetRizovCount(counts.RizovCount);
        popup.SetRorivaCount(counts.RorivaCount);
        popup.OpenPopup();
        popup.ShowContent();
        return popup;
    }

    // In the new art, once the special inquiry has been offered in the match, its own button opens the last result instead.
    private bool IsResultButtonAllowed() =>
        localeProvider.IsForeignLanguage() || gameModel.GetGameStateAttribute<SpecialInquiryActiveAttribute>() is null || !isNewArt;

    private void RaiseHand(int voter)
    {
        var view = SeatVote(voter);
        VoteTurnSteps.FillHand(gameModel, assetProvider, voter, view.SetHand);
        view.ShowVote(OTHER_VOTE_FADE_DURATION);
        uiStateCleaner.RegisterViewToGetClean<InquiryVoteState>(view);
    }

    private IEnumerable<int> SeatedPlayers() =>
        gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys.Order() ?? Enumerable.Empty<int>();

    private OtherVoteView SeatVote(int playerId) =>
        playerInfoViewFactory.TryGetView<OtherVoteView>(playerId, out var view)
            ? view
            : playerInfoViewFactory.CreateView<OtherVoteView>(viewConfigProvider.RequireConfig<OtherVoteViewConfig>(), playerId);

    private MyVoteOptionView VoteButton() => myVoteOptionViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<MyVoteOptionViewConfig>());
}
