/*
 * Collects the reasons for a report on the game master and sends them to the match. Setup clears
 * what an earlier use left, Send refuses an empty choice or sends the chosen reasons, and OnClose
 * ends both the sent and the abandoned case. The flag thanksPopup tells these two apart.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.Reports;
using Kessik.Client.Ports;

namespace Kessik.Client.Match.HostRun.GameMaster.Rating;

/// <summary>A report on the game master, with one or more reasons.</summary>
public sealed class Popup_GodReport : GodRatingPopup, GodReportForm
{
    /// <summary>
    /// The first id is shared with Popup_GodActScore, so a "no" there and this reason here report
    /// the same code.
    /// </summary>
    private static readonly (int Id, string Title)[] Reasons =
    [
        (Popup_GodActScore.WrongActReason, "اخراج یا اخطار بی‌دلیل"),
        (12, "طرفداری از یک گروه"),
        (13, "بی‌توجهی به روند بازی"),
        (14, "رفتار یا حرف توهین‌آمیز"),
        (15, "لو دادن نقش بازیکن‌ها"),
    ];

    private readonly GameButton sendButton;

    public Popup_GodReport()
    {
        optionMarks = [.. Reasons.Select(reason => new GodReportReasonsPresneter(reason.Id, reason.Title))];
        sendButton = new(Tone.Danger, "ارسال گزارش", Send) { Icon = Glyph.Flag };
    }

    /// <summary>The reasons, in the order shown.</summary>
    public List<GodReportReasonsPresneter> optionMarks { get; }

    public List<int> aprrovedReasons { get; private set; } = [];

    /// <summary>The message popup that this has opened, if any.</summary>
    public Popup_Message? msg { get; private set; }

    public bool thanksPopup { get; private set; }

    public bool canSend { get; private set; }

    public Popup_GodReport Setup()
    {
        SetMaxScale();
        (thanksPopup, aprrovedReasons, Visible) = (false, [], true);
        return this;
    }

    /// <summary>
    /// Takes a position in optionMarks, not a reason's id: 0 selects reason 11 and 4 selects 15,
    /// while 5 throws.
    /// </summary>
    public void OnSelectCheckBox(int i) => optionMarks[i].SelectReason();

    public void Send()
    {
        canSend = aprrovedReasons.Count > 0;
        Log.Info($"is there any reason in the list? : {canSend}");
        if (!canSend)
        {
            // The popup stays open here, so the player can still choose a reason and send again.
            Tell(ReportStaticStrings.YouMustChooseAnOption);
            return;
        }

        // Sends a separate report for each reason: a list of 11 and 14 makes two requests.
        foreach (var reason in aprrovedReasons)
            match?.requests?.SendReportGod(myUuid, reason);
        // Must be set before OnClose, whose closing action reads it to decide on the thanks.
        thanksPopup = true;
        OnClose();
    }

    public void OnClose() => Close(() =>
    {
        if (thanksPopup)
            Tell(ReportStaticStrings.ReportSubmitted);
    }, 0);

    private void Tell(string text) => msg = GeneralPurposePopupAndStateManager.Instance.OpenPopup<Popup_Message>().Setup("", text);

    protected override Node Layout() => new DialogFrame("گزارش ناظر", OnClose, Tone.Danger)
    {
        new Paragraph("چه چیزی در کار ناظر درست نبود؟"),
        new Column(Gap.Small).Holding(optionMarks),
        sendButton,
    };
}
