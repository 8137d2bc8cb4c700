/*
 * Starts match-making for a chosen type, role and bid. Matchmake goes straight to
 * ProcessToMatchmaking when the stored age code is known, and otherwise by way of the age popup
 * and OnAgeConfirmationPressed. ProcessToMatchmaking stores the choice, then announces it through
 * the EventManager. The button model and the chooser's action are just held: each getter returns
 * what was last set, or null before that.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.GameModes;

public sealed class MatchmakerCallerServiceImplementation : MatchmakerCallerService
{
    private const int UnknownAge = 0, UnderAge = 1, OverAge = 2;

    private FindButtonMatchModel? findButtonMatchModel;
    private Action? openGameModes;

    public void Matchmake(string? matchType, int matchTypeId, string? role, int? bidId)
    {
        // Asked for and not waited on: the search and the game master's admission ask again before they go on.
        if (!Microphone.IsPermitted)
            Microphone.RequestPermission();
        // Only 0 opens the popup; 1 and 2 both go straight on.
        if (DataStore.Field<AgeClassificationCode>().value != UnknownAge)
        {
            ProcessToMatchmaking(matchType, matchTypeId, role, bidId);
            return;
        }
        // Captures the arguments, so the answer to the popup resumes this same request.
        void Next() => ProcessToMatchmaking(matchType, matchTypeId, role, bidId);
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_AgeConsent>().Setup(() => OnAgeConfirmationPressed(true, Next), () => OnAgeConfirmationPressed(false, Next));
    }

    /// <summary>Whatever the server answers, the search goes on.</summary>
    public void OnAgeConfirmationPressed(bool isOverAge, Action? onComplete)
    {
        LoadingOverlay.Show();
        void Done()
        {
            // Hidden before onComplete runs, so the overlay is already gone when the search
            // starts.
            LoadingOverlay.Hide();
            onComplete?.Invoke();
        }
        ServiceLocator.Find<UserAccountManager>().ChangeUserProfileAgeRange(isOverAge ? OverAge : UnderAge, Done, Done);
    }

    public void SetFindMatchButtonConfig(FindButtonMatchModel? findButtonMatchModel) =>
        this.findButtonMatchModel = findButtonMatchModel;

    public FindButtonMatchModel? GetFindButtonMatchModel() => findButtonMatchModel;

    /// <summary>The chooser of the home page built last opens through this.</summary>
    public void SetOpenGameModesAction(Action? action) => openGameModes = action;

    public Action? GetOpenGameModesAction() => openGameModes;

    private void ProcessToMatchmaking(string? matchType, int matchTypeId, string? role, int? bidId)
    {
        // Stored before any event goes out, so a handler that reads the DataStore finds this
        // choice and not the last one.
        DataStore.Set<SagaMatchTypeId>(matchTypeId);
        DataStore.Set<DesiredMatchTypeName>(matchType ?? "");
        // A substring test that ignores case, so "NewGodMode" counts as a god type.
        var isGodType = (matchType ?? "").ToLower(CultureInfo.CurrentCulture).Contains("god", StringComparison.Ordinal);
        var isGodRole = (role ?? "").ToLower(CultureInfo.CurrentCulture).Contains("god", StringComparison.Ordinal);
        var start = new StartServerAuthoritativeMatchmakingEvent(matchType ?? "", role ?? "", bidId);
        if (isGodType && isGodRole)
        {
            // Both events wait for the callback. With no HomeMatchEntry on the stage, neither is
            // sent.
            Stage.Find<HomeMatchEntry>()?.RequestToFindAMatchAsAGodSaga(() =>
            {
                Propagate(start);
                Propagate(new ModeratorMatchMakingStartedAsGod());
            });
            return;
        }
        // A god type with another role still announces ModeratorMatchMakingStartedAsGod. It goes
        // out before the start event here, the reverse of the order in the callback above.
        Propagate(isGodType ? new ModeratorMatchMakingStartedAsGod() : new SimpleMatchMakingStarted());
        Propagate(start);
    }

    private void Propagate(GameEvent gameEvent) => ServiceLocator.Find<EventManager>().Propagate(gameEvent, this);
}
