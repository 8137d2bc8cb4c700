using Features.LayerOne.Sound;
using Kessik.Client.Match.Reports;
using Kessik.Core.Services;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The Roriva's letter, read out to the town the next day: it unfolds, writes itself out by hand, offers a report for an
/// abusive letter, and folds away. The table does not clear it away; a vote that is called puts it away.
/// </summary>
public sealed class Popup_RorivaLetter : BasePopup
{
    public const float SecondsForALetter = 0.07f, ReadingSeconds = 10, FadeSeconds = 1, FoldSeconds = 0.6f;

    private readonly Stack letterSkeletonGraphic = new();
    private readonly Heading titleText = new("نامهٔ روریوا به شهر", Tone.Special);
    private readonly Paragraph messageText = new Paragraph().Lines(8);
    private readonly Divider divider = new();
    private readonly GameButton reportButton;

    private string letterMessage = "";
    private int rorivaServerID;
    private int messageChangeLength;

    public Popup_RorivaLetter()
    {
        reportButton =
            new GameButton(Tone.Danger, "گزارش نامه", OnSendReportButton, ButtonSize.Small) { Icon = Glyph.Flag, Active = false };
        popupAnimation.SpareTheHeader();
    }

    /// <summary>Whether the letter is being read, with its report button.</summary>
    public bool IsReportOffered => reportButton.Active;

    /// <param name="rorivaServerID">The account of the Roriva, whom a report names.</param>
    public void Setup(string? message, int rorivaServerID)
    {
        canForceClose = false;
        letterMessage = string.IsNullOrEmpty(message) ? PopupsStaticTexts.RorivaWroteNoLetter : message;
        this.rorivaServerID = rorivaServerID;
        (titleText.Opacity, divider.Opacity, messageText.Text) = (0, 0, "");
        letterSkeletonGraphic.Scale = new(1, 0);
        letterSkeletonGraphic.ScaleTo(1, FoldSeconds).Eased(Ease.OutBack).OnComplete(OnOpeningLetterAnimationComplete);
    }

    /// <summary>Seconds that the writing takes, and <paramref name="plus"/> more.</summary>
    public float GetWriteTime(float plus) => messageChangeLength * SecondsForALetter + plus;

    public void OnSendReportButton() => ServiceLocator.Find<ReportManager>().SendRorivaLetterReport(rorivaServerID, letterMessage);

    /// <summary>The close button.</summary>
    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout() => new Stack
    {
        letterSkeletonGraphic.Holding(new DialogFrame((Heading?)null)
        {
            new Row(Gap.Medium) { new Icon(Emblem.Moon, Extent.Medium), titleText },
            divider,
            messageText.FillWidth(),
            reportButton,
        }),
    };

    private void OnOpeningLetterAnimationComplete()
    {
        titleText.FadeTo(1, 1);
        divider.FadeTo(1, 1);
        messageText.Text = letterMessage;
        messageText.Reveal(1 / SecondsForALetter);
        messageChangeLength = letterMessage.Length;
        if (messageChangeLength > 0)
            ServiceLocator.FindOrNull<AudioManager>()?.PlaySound(SoundType.HandWriting, 1, stopTime: GetWriteTime(0));
        After(ReadingSeconds, () => StartRoutine(Fold()));
    }

    private IEnumerable<Yield> Fold()
    {
        reportButton.Active = true;
        yield return Yield.Seconds(ReadingSeconds);
        foreach (var part in new Node[] { messageText, titleText, divider })
            part.FadeTo(0, FadeSeconds);
        reportButton.Active = false;
        yield return Yield.Seconds(FadeSeconds);
        letterSkeletonGraphic.ScaleTo(new Vector2(1, 0), FoldSeconds).Eased(Ease.InBack).OnComplete(OnClosingLetterAnimationComplete);
    }

    private void OnClosingLetterAnimationComplete() => Close(closeDelay: 0.1f);
}
