/*
 * Offers a rating with five stars and two buttons. The confirm button hands Close the handler's
 * Rate method, or null once the popup is closing, so that a second tap does not pass it again.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Services.Stores;

/// <summary>Asks for a rating on the game's store page.</summary>
public sealed class Popup_RateApp() : BasePopup(ClosedBy.Anything)
{
    private const int StarCount = 5;

    private readonly Row stars = new(Gap.Small);

    private static RateAppHandler Handler => ServiceLocator.Find<RateAppHandler>();

    public void Setup()
    {
        // Withdraws the wish for a rating: MustShowRatePopup answers false until
        // TagToShowRatePopup is called again.
        Handler.OnRatePopupShown();
        // The value passed to PopIn grows by 0.1 a star, from 0.1 to 0.5.
        for (var i = 1; i <= StarCount; i++)
            new Icon(Emblem.Star, Extent.Large).With(stars.Add).PopIn(0.1f * i);
    }

    protected override Node Layout() => new DialogFrame("کسیک رو دوست داری؟", Tone.Primary)
    {
        stars,
        new Paragraph("با امتیازت کمک می‌کنی آدم‌های بیشتری سر میز بیان.").FillWidth(),
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Confirm, "امتیاز می‌دم", () => Close(IsClosing ? null : Handler.Rate)),
            new GameButton(Tone.Quiet, "بعداً", () => Close()),
        },
    };
}
