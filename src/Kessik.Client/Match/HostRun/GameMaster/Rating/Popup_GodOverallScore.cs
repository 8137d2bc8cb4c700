/*
 * Lets a player rate the game master with one of three buttons, or leave without a rating. Setup
 * shows the popup and locks the ratings for the base class's countdown. A rating goes through
 * Send, which closes the popup and hands the score to the match tied to it by For.
 */
namespace Kessik.Client.Match.HostRun.GameMaster.Rating;

/// <summary>A player who is out judges the game master's work as a whole.</summary>
public sealed class Popup_GodOverallScore : GodRatingPopup
{
    public Popup_GodOverallScore()
    {
        likeButton = new(Tone.Confirm, "عالی", () => Send(2), ButtonSize.Small) { Icon = Glyph.Like };
        neutralButton = new(Tone.Secondary, "معمولی", () => Send(1), ButtonSize.Small) { Icon = Glyph.Smile };
        dislikeButton = new(Tone.Danger, "ضعیف", () => Send(-2), ButtonSize.Small) { Icon = Glyph.Dislike };
        approveButton = new(Tone.Quiet, "نظری ندارم", () => Close(), ButtonSize.Small);
    }

    public GameButton likeButton { get; }
    public GameButton dislikeButton { get; }
    public GameButton neutralButton { get; }

    /// <summary>Leaves without a score.</summary>
    public GameButton approveButton { get; }

    public int score { get; private set; } = 1;

    public Popup_GodOverallScore Setup()
    {
        Visible = true;
        // approveButton is left out, so a player with no opinion need not wait; likeButton comes
        // first and so shows the countdown.
        Lock(likeButton, dislikeButton, neutralButton);
        return this;
    }

    /// <summary>
    /// Without a match, or when its strategy takes no game master requests, the popup closes and no
    /// score goes out.
    /// </summary>
    private void Send(int score)
    {
        this.score = score;
        Close(() => match?.requests?.SendGodScore(score));
    }

    protected override Node Layout() => new DialogFrame("ناظر این بازی", Tone.Primary)
    {
        new Token(Glyph.Star, Tone.Primary, Extent.Huge),
        new Paragraph("کار ناظر را در این بازی چطور دیدید؟"),
        new Row(Gap.Small) { likeButton, neutralButton, dislikeButton },
        approveButton,
    };
}
