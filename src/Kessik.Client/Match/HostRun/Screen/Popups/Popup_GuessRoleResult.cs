namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The detective's answer at the end of the night, with the storyteller's face to match, for three seconds.</summary>
public sealed class Popup_GuessRoleResult : BasePopup
{
    public const float ShownSeconds = 3;

    private readonly string posetiveInquiry = PopupsStaticTexts.InquiryWasPositive;
    private readonly string negativeInquiry = PopupsStaticTexts.InquiryWasNegative;
    private readonly Heading text = new();
    private readonly Token[] expresions =
    [
        new(Glyph.Like, Tone.Danger, Extent.Huge),
        new(Glyph.Dislike, Tone.Secondary, Extent.Huge),
    ];

    /// <summary>The storyteller's two clips are named by the caller; this popup shows a face for each answer.</summary>
    public void Setup(bool isSuccess, string? tobrikLikeSpine, string? tobrikDislikeSpine)
    {
        text.Text = isSuccess ? posetiveInquiry : negativeInquiry;
        SetTobrikState(isSuccess);
        Visible = true;
        After(ShownSeconds, () => Close());
    }

    /// <summary>A positive answer means that the player is of the rizov.</summary>
    public void SetTobrikState(bool isSuccess)
    {
        expresions[0].Active = isSuccess;
        expresions[1].Active = !isSuccess;
        (isSuccess ? expresions[0] : expresions[1]).PopIn();
    }

    protected override Node Layout() => new DialogFrame("استعلام کارآگاه", Tone.Secondary)
    {
        new Stack { expresions[0], expresions[1] },
        text,
    };
}
