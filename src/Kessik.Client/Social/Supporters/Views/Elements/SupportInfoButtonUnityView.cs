/*
 * Shows an info icon as a button on the banner; what a tap does comes wholly from the caller.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportInfoButtonUnityView : SupportBannerAttributeUnityView, SupportInfoButtonView
{
    public IconButton infoButton { get; } = new(Glyph.Info, null, Tone.Primary);

    public void SetInfoButtonAction(Action? action) => Bind(infoButton, action);

    protected override Node Layout() => infoButton.Named("SupportInfo");
}
