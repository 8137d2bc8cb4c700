using System.Globalization;
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportIdAttributeUnityView : SupportBannerAttributeUnityView, SupportIdAttributeView
{
    public Caption idText { get; } = new();
    public KitButton copyButton { get; } = new();

    /// <summary>The id is a code that the player copies and types back to reply: it keeps its Latin digits, as copied.</summary>
    public void SetSupportId(int id) => idText.Text = string.Create(CultureInfo.InvariantCulture, $"ID: {id}");

    public void SetOnClickAction(Action? action) => Bind(copyButton, action);

    protected override Node Layout() =>
        copyButton.Holding(new Row(Gap.Tiny) { new Icon(Glyph.Copy, Extent.Tiny, Tone.Quiet), idText }).Named("SupportId");
}
