using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.Reports;
using Kessik.Client.Net;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// Reports a player of the match for one or more reasons. Accusing someone of exposing a role asks which role it was: a wrong
/// answer is remembered but not sent. A reason is used up against the player only once the server has the report.
/// </summary>
public sealed class Popup_Report : BasePopup
{
    public const string ReportNotSent = "گزارشت ارسال نشد. دوباره امتحان کن.";

    private const float TallestList = 760;

    private readonly List<ReportReasonsPresneter> optionMarks = [];
    private readonly ScrollView reportReasonsParent = new(gap: Gap.Tiny) { MaxSize = new(float.PositiveInfinity, TallestList) };
    private readonly TextField inputText = new("اگه توضیحی داری، اینجا بنویس", lines: 3) { Input = { CharacterLimit = 250 } };
    private readonly GameButton sendButton;
    private readonly GameButton logButton;

    private List<int> aprrovedReasons = [];
    private List<int> unprovenReasons = [];
    private PublicRole? roleData;
    private Action<ReportDataModel, Action<bool>>? sendData;
    private Action<ReportDataModel>? saveReasonList;
    private bool thanksPopup;
    private bool canSend;
    private bool isSending;
    private Popup_Message? msg;

    public Popup_Report() : base(ClosedBy.Player)
    {
        sendButton = new GameButton(Tone.Danger, "ارسال گزارش", SendButton) { Icon = Glyph.Flag };
        logButton = new GameButton(Tone.Quiet, "گزارش‌های برنامه", ActiveLog, ButtonSize.Small)
        {
            Active = ClientSettings.Current.DeveloperConsole,
        };
    }

    /// <summary>The reason ids that are ticked and still stand.</summary>
    public IReadOnlyList<int> ApprovedReasons => aprrovedReasons;

    /// <param name="sendData">Posts the report, then says whether the server took it.</param>
    /// <param name="saveReasonList">Uses the report's reasons up against the player.</param>
    public void Setup(PublicRole roleData, IReadOnlyList<ReportReasonDataModel>? reasonsList,
        Action<ReportDataModel, Action<bool>> sendData, Action<ReportDataModel> saveReasonList)
    {
        SetMaxScale();
        (this.sendData, this.saveReasonList, thanksPopup) = (sendData, saveReasonList, false);
        (aprrovedReasons, unprovenReasons, this.roleData) = ([], [], roleData);
        inputText.Text = "";
        Visible = true;

        foreach (var reason in reasonsList ?? [])
        {
            if (reason.code == ReportCode.UnfairJudgement)
                continue;
            var row = Instantiate<ReportReasonsPresneter>(reportReasonsParent.Content)
                .Setup(reason.title, reason.description, reason.id, SelectReason, UnselectReason, reason.canSelect);
            optionMarks.Add(row);
        }
    }

    public void SelectReason(int id)
    {
        if (!aprrovedReasons.Contains(id))
            aprrovedReasons.Add(id);
    }

    public void UnselectReason(int id) => aprrovedReasons.Remove(id);

    public void SendButton()
    {
        if (isSending)
            return;
        canSend = optionMarks.Any(row => row.Node.Active) || !string.IsNullOrEmpty(inputText.Text);
        if (!canSend)
            return;
        if (!CanReport())
        {
            Tell(ReportStaticStrings.GameHasntStartedYet);
            return;
        }

        if (aprrovedReasons.Contains((int)ReportCode.RoleExpose))
        {
            PopupAndStateManagerInstance.OpenPopup<Popup_GuessRole>().SetupReport(roleData!, OnRoleGuessed, null);
            return;
        }

        if (aprrovedReasons.Count > 0)
            DecisionToSend();
        else
            Tell(ReportStaticStrings.YouMustChooseAnOption);
    }

    /// <summary>The reported player's role is among the roles dealt, so the match has begun.</summary>
    public bool CanReport() => roleData?.GetTrueRole() is { } role && role != RoleList.Default;

    public void OnSelectCheckBox(int i) => optionMarks[i].Node.Active = !optionMarks[i].Node.Active;

    public void OnClose() => Close(() =>
    {
        if (thanksPopup)
            Tell(ReportStaticStrings.ReportSubmitted);
        LoadingOverlay.Hide();
    }, closeDelay: 0);

    /// <summary>A developer's switch: the log, which the development console prints, goes on or off.</summary>
    public static void ActiveLog() => Log.Enabled = !Log.Enabled;

    protected override Node Layout() => new DialogFrame(ReportStaticStrings.ReportTitle, () => Close(), Tone.Danger)
    {
        new Paragraph("چرا این بازیکن رو گزارش می‌کنی؟").AtStart(),
        reportReasonsParent.FillWidth(),
        inputText.FillWidth(),
        sendButton,
        logButton,
    }.With(frame => frame.Spacing = Gap.Medium);

    private void OnRoleGuessed(RoleList role)
    {
        if (role != roleData!.GetTrueRole())
        {
            unprovenReasons.Add((int)ReportCode.RoleExpose);
            aprrovedReasons.Remove((int)ReportCode.RoleExpose);
        }

        thanksPopup = true;
        DecisionToSend();
    }

    /// <summary>
    /// A refuted reason is kept at once, for nothing is sent for it. What is sent is kept, and thanked for, only once the
    /// server has taken it; otherwise the player is told, and may send again.
    /// </summary>
    private void DecisionToSend()
    {
        LoadingOverlay.Show();
        var model = new ReportDataModel(inputText.Text, [.. aprrovedReasons], [.. unprovenReasons]);
        if (aprrovedReasons.Count == 0)
        {
            saveReasonList?.Invoke(model);
            PrimitiveGameManager.PopupAndStateManagerInstance.DelayCall(1, OnClose);
            return;
        }

        (isSending, sendButton.IsBusy) = (true, true);
        sendData?.Invoke(model, sent => AfterSentData(model, sent));
        ServiceLocator.Find<EventManager>().Propagate(new ReportButtonPressed(), this);
    }

    private void AfterSentData(ReportDataModel model, bool success)
    {
        if (IsDestroyed)
            return;
        (isSending, sendButton.IsBusy) = (false, false);
        if (success)
        {
            saveReasonList?.Invoke(model);
            thanksPopup = true;
            OnClose();
            return;
        }

        LoadingOverlay.Hide();
        if (model.unprovenReasons.Count > 0)
        {
            saveReasonList?.Invoke(model with { approvedReasons = [] });
            unprovenReasons = [];
        }

        thanksPopup = false;
        Tell(ReportNotSent);
    }

    private void Tell(string text)
    {
        msg = PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
        var shown = msg;
        shown.Setup("", text, "!#", "!#", () => shown.Close(closeDelay: 0.1f));
    }
}
