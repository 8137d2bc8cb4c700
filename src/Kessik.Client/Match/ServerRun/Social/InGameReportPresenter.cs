using GameRules.Application.Contract.Boundary.Output.Responses.General;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Social;

/// <summary>
/// The report of another player, from the seat's bubble: the reasons the meta server offers, ticked one or more, a few words,
/// and the send. For the whole match a reason once reported against a player stays locked for them, and a new report against
/// the same player waits 20 seconds after the last. "اطلاق نقش" first asks which role was named. It takes no message of the
/// game server: the bubble calls it.
/// </summary>
public sealed class InGameReportPresenter(
    InGameReportViewFactory factory, ViewConfigProvider configProvider, InGameReportSubmitRequester submitRequester,
    AssetProvider assetProvider, GuessRolePopupViewFactory guessRolePopupViewFactory, GameModel gameModel,
    ViewManagerContainer viewManagerContainer, InGameReportOptionsGetterRequester getterRequester, UIStateCleaner uiStateCleaner,
    Utility utility)
{
    public const int ReportCooldownSeconds = 20;
    public const string RoleDisclosure = InGameReportOptionsGetterRequesterImplementation.RoleDisclosure;
    public const string SentText = "گزارش شما با موفقیت ارسال شد", FailedText = "گزارش شما با خطا همراه شد";
    public const string CooldownText = "شما تا {0} ثانیه دیگر میتوانید دوباره گزارش بدهید.";
    public const string GuessRoleText = "چه نقشی اطلاق شده است؟";
    private const float ToastSeconds = 2;

    private readonly Dictionary<string, InGameProfileOptionView> optionViews = [];
    private readonly Dictionary<string, int> currentSelectedOption = [];
    private readonly Dictionary<int, HashSet<int>> disabledOptionsByPlayer = [];
    private readonly Dictionary<int, DateTime> _lastReportAtByReporter = [];
    private InGameReportView? view;
    private HashSet<int> currentPlayerDisabledSet = [];
    private GuessRolePopupView? guessRolePopupView;
    private int reportedId;
    private string _reporterId = "";
    private string _matchId = "";
    private string description = "";

    // A report on its way: a second tap of send, or of a role, waits for it rather than sending the same report twice.
    private bool sending;

    /// <summary>Opens the report of the player on that seat, once the reasons have come.</summary>
    public Task Present(int reportedPlayerId, string reporterPlayerId, string matchId, int playerLogicalId) =>
        Open(reportedPlayerId, reporterPlayerId, matchId, playerLogicalId);

    private async Task Open(int reportedPlayerId, string reporterPlayerId, string matchId, int playerLogicalId)
    {
        var isIncludeGod = gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId == playerLogicalId;
        var options = await getterRequester.GetOrSendRequest(isIncludeGod);
        (_reporterId, _matchId, reportedId) = (reporterPlayerId ?? "", matchId ?? "", reportedPlayerId);
        if (!disabledOptionsByPlayer.TryGetValue(reportedId, out var disabled))
            disabledOptionsByPlayer[reportedId] = disabled = [];
        currentPlayerDisabledSet = disabled;
        currentSelectedOption.Clear();
        optionViews.Clear();
        description = "";
        sending = false;

        var popup = factory.CreateView(configProvider.RequireConfig<InGameReportViewConfig>());
        view = popup;
        var rowConfig = configProvider.RequireConfig<ReportOptionViewConfig>();
        popup.Show();
        uiStateCleaner.RegisterViewToGetClean<InGameReportState>(popup);
        foreach (var option in options)
        {
            var row = popup.AddOption(rowConfig, new OptionConfig { label = option.Name, index = option.Index, clickAction = Tick });
            row.DeActive();
            if (currentPlayerDisabledSet.Contains(option.Index))
                row.ChangeOptionInteractableState(false);
            optionViews[option.Name] = row;
        }

        popup.SetInputFieldChangeAction(content =>
        {
            description = content?.Trim() ?? "";
            popup.ChangeSendButtonActivation(currentSelectedOption.Count > 0);
        });
        popup.SetSubmitAction(() => Submit(popup).Observed());
        popup.SetCloseAction(popup.Hide);
        popup.ChangeSendButtonActivation(false);
    }

    private void Tick(string label, int index)
    {
        if (currentPlayerDisabledSet.Contains(index) || view is null)
            return;
        if (currentSelectedOption.Remove(label))
            optionViews.GetValueOrDefault(label)?.DeActive();
        else
        {
            currentSelectedOption[label] = index;
            optionViews.GetValueOrDefault(label)?.Active();
        }

        view.ChangeSendButtonActivation(currentSelectedOption.Count > 0);
    }

    /// <summary>Whether a report against this player may go now; if not, the toast says how long is left.</summary>
    private bool CooldownAllows()
    {
        if (_reporterId.Length == 0 || !_lastReportAtByReporter.TryGetValue(reportedId, out var last))
            return true;
        var elapsed = (utility.GetDateTimeUtc() - last).TotalSeconds;
        if (elapsed >= ReportCooldownSeconds)
            return true;
        Toasts.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, CooldownText,
            Kessik.Engine.Localization.Persian.Digits(((int)Math.Ceiling(ReportCooldownSeconds - elapsed)).ToString(
                System.Globalization.CultureInfo.InvariantCulture))), ToastSeconds);
        return false;
    }

    private async Task Submit(InGameReportView popup)
    {
        if (sending || currentSelectedOption.Count == 0 || !CooldownAllows())
            return;
        if (currentSelectedOption.ContainsKey(RoleDisclosure))
        {
            OpenGuessRole(popup);
            return;
        }

        await Send();
        popup.Hide();
    }

    private void OpenGuessRole(InGameReportView popup)
    {
        List<PlayerRoleDto> roles = [];
        foreach (var role in gameModel.GetGameStateAttribute<MatchAvailableRolesAttribute>()?.Roles ?? [])
        {
            if (role is not null && roles.All(known => known.Role?.GetType() != role.GetType()))
                roles.Add(new() { PlayerId = -1, Role = role });
        }

        List<Action?> actions = [.. roles.Select(_ => (Action?)(() => PickRole(popup).Observed()))];
        guessRolePopupViewFactory.SetButtonsActions(actions);
        guessRolePopupViewFactory.SetRoleDtosButtons(roles);
        guessRolePopupViewFactory.SetMessage(GuessRoleText);
        var guess = guessRolePopupViewFactory.Create(configProvider.RequireConfig<GuessRolePopupViewConfig>(), assetProvider);
        guessRolePopupView = guess;
        guess.OpenPopup();
    }

    private async Task PickRole(InGameReportView popup)
    {
        if (sending || !CooldownAllows())
            return;
        await Send();
        guessRolePopupView?.ClosePopup();
        popup.Hide();
    }

    /// <summary>
    /// Sends the ticked reasons; the answer's toast follows. A failed report keeps the ticks, the text and the wait; one on a
    /// player without an account fails without being sent.
    /// </summary>
    private async Task<bool> Send()
    {
        sending = true;
        try
        {
            var reasons = currentSelectedOption.Values.ToList();
            var dto = new SubmitReportDto
            {
                Reasons = reasons,
                Description = description.Trim(),
                Reported = reportedId,
                Reporter = _reporterId,
            };
            // The game server's bots have no account, and the meta server files no report on them.
            var ok = reportedId > 0 && await submitRequester.SendRequest(dto, _matchId);
            Toasts.Show(ok ? SentText : FailedText, ToastSeconds);
            if (!ok)
                return false;
            _lastReportAtByReporter[reportedId] = utility.GetDateTimeUtc();
            currentPlayerDisabledSet.UnionWith(reasons);
            foreach (var label in currentSelectedOption.Keys)
                optionViews.GetValueOrDefault(label)?.ChangeOptionInteractableState(false);
            currentSelectedOption.Clear();
            description = "";
            view?.ChangeSendButtonActivation(false);
            return true;
        }
        finally
        {
            sending = false;
        }
    }

    private ToastViewManager Toasts => viewManagerContainer.GetViewManager<ToastViewManager>();
}
