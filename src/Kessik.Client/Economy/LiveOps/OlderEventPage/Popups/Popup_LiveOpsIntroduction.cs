/*
 * Fills a small popup with an event's banner and texts. Setup takes the server's strings, puts a
 * stock text wherever one is missing, starts the banner's load and returns the popup itself for
 * chaining. Layout places the same widgets in a dialog frame, and both the frame's close and the
 * button end in ClosePopup.
 */
using Kessik.Client.Ports.Leaderboards;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>An event's introduction: its banner, title, description and a button that closes it.</summary>
public sealed class Popup_LiveOpsIntroduction() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    private readonly (Node Place, Image Picture) banner = LiveOpsArt.Banner();

    public Heading title { get; } = new();

    public Paragraph description { get; } = new();

    public GameButton Button { get; } = new(Tone.Confirm, "", null, ButtonSize.Medium);

    public Image bannerImage => banner.Picture;

    public string bannerUrl { get; private set; } = "";

    public Popup_LiveOpsIntroduction Setup(string? title, string? description, string? buttonText, string? popupBannerUrl)
    {
        // The value is thrown away: the read is only for what the getter does, ahead of the texts
        // and the picture.
        _ = Node;
        this.title.Text = string.IsNullOrEmpty(title) ? LeaderboardStaticTexts.BannerTitle : title;
        this.description.Text = string.IsNullOrEmpty(description) ? LeaderboardStaticTexts.BannerDescription : description;
        Button.Text = string.IsNullOrEmpty(buttonText) ? LeaderboardStaticTexts.BannerPopupButtonText : buttonText;
        bannerUrl = popupBannerUrl ?? "";
        LiveOpsArt.Load(bannerUrl, banner.Picture);
        return this;
    }

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout()
    {
        // The button is made with no action, as a property initializer cannot refer to the
        // instance's own methods; it gets one here.
        Button.SetClicked(ClosePopup);
        return new DialogFrame(title, ClosePopup) { banner.Place.At(Anchor.Center), description.FillWidth(), Button.At(Anchor.Center) };
    }
}
