using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Match.Reports;

/// <summary>Reports a player of the match. Each reason can be used once against each seat.</summary>
public sealed class ReportManager : ReportReasonsInformation
{
    private static readonly ReportCode[] MeasuredCodes =
        [ReportCode.WrongAge, ReportCode.InappropriateName, ReportCode.Insult, ReportCode.LeaveGame, ReportCode.Toxic,
            ReportCode.RoleExpose];

    // Home's own turn: it follows the mandatory mail, and comes before the daily reward and the gifts when both wait.
    private const int BanNoticePriority = 180;

    private List<ReportReasonDataModel> reasonsList = [];
    private ReportReasonSavedData savedData = new();
    private (int Seat, int ServerId) reportedPlayer;

    private static string MatchId => DataStore.Field<LastMatchID>().Text.Replace(NakamaMatchmaker.NodeSuffix, "");

    public void SetReasonList(List<ReportReasonDataModel> reasonsList) => this.reasonsList = reasonsList;

    public List<ReportReasonDataModel> GetReasonsList() => reasonsList;

    public void OpenReportReasonsInformation() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_BanInformations>().Setup(reasonsList);

    /// <summary>
    /// Once, and only for a player who has won a match. It is one of the popups that home opens by itself: on a visit in which
    /// another of them has opened already it waits, and is offered again at the next.
    /// </summary>
    public void ShowBanPopupIFHasNotShowedYet()
    {
        if (ServiceLocator.Find<FeatureActivationService>().IsPopupActive(MetaPopups.BAN_INFORMATIONS)
            && !DataStore.Field<IsSeenBanPopup>().value
            && DataStore.Field<PlayerWinsAsCity>().value + DataStore.Field<PlayerWinsAsRizov>().value > 0)
            HomePopups.Offer<Popup_BanInformations>(BanNoticePriority, popup => popup.Setup(reasonsList));
    }

    /// <summary>Begins a report, and marks the reasons that can still be chosen against that seat.</summary>
    public void CreateNewReport((int Seat, int ServerId) reportedPlayer)
    {
        this.reportedPlayer = reportedPlayer;
        savedData = StoredJson.Read<ReportReasonSavedData>(
            nameof(ReportedPlayersRole), DataStore.Field<ReportedPlayersRole>().Text) ?? new();
        reasonsList.ForEach(reason => reason.canSelect = savedData.CanSelect(reason.code, reportedPlayer.Seat));
    }

    /// <summary>Begins a report on a seat of the match, and opens the popup in which it is written.</summary>
    /// <param name="roleData">The roles dealt at this table, with the reported player's own.</param>
    public void CreateNewReport((int Seat, int ServerId) reportedPlayer, PublicRole roleData)
    {
        CreateNewReport(reportedPlayer);
        PopupAndStateManagerInstance.OpenPopup<Popup_Report>().Setup(roleData, reasonsList, SendData, SaveReasonList);
    }

    public void SaveReasonList(ReportDataModel reportDataModel)
    {
        savedData.Add(reportDataModel.GetAllReasons().Cast<ReportCode>(), reportedPlayer.Seat);
        foreach (var code in MeasuredCodes.Where(code => reportDataModel.approvedReasons.Contains((int)code)))
            Measure(code == ReportCode.RoleExpose ? "CorrectRoleExpose" : $"{code}");
        if (reportDataModel.unprovenReasons.Contains((int)ReportCode.RoleExpose))
            Measure("WrongRoleExpose");
        DataStore.Set<ReportedPlayersRole>(StoredJson.Write(savedData));
    }

    public void SendData(ReportDataModel reportDataModel, Action<bool>? DoneAction)
    {
        var (message, reasons, _) = reportDataModel;
        new ReportRequest(message, reportedPlayer.ServerId, reasons, MatchId) { handleError = false }
            .SendRequest(_ => Finish(true), _ => Finish(false));

        void Finish(bool isSent)
        {
            LoadingOverlay.Hide();
            DoneAction?.Invoke(isSent);
        }
    }

    public void SendRorivaLetterReport(int rorivaID, string letterMessage)
    {
        new RorivaLetterReportRequest(letterMessage, rorivaID, MatchId).SendRequest(
            _ => Tell("گزارش نامه روریوا با موفقیت ارسال شد"), _ => Tell("گزارش نامه روریوا ارسال نشد. دوباره امتحان کن."));

        static void Tell(string text) =>
            PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup("ارسال گزارش", text, "باشه");
    }

    private void Measure(string reason) => ServiceLocator.Find<EventManager>().Propagate(new ReportReason(reason), this);
}

public sealed class ReportManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ReportManager());
        LogInstalled(nameof(ReportManager));
    }
}
