using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

// Each setuper fills one element of a card from the banner, or hides it. The plain ones make their element open something; the
// match-making twins draw the same and make it inert. A picture that cannot be had ends the setuper where it is.

/// <summary>Fills one element of a card from the banner, or hides it. Its work may go on after its first wait.</summary>
public interface SupportBannerElementViewSetuper
{
    Task SetupElementView(SupportBannerModel model, SupportBannerView view);
}
