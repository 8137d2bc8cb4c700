/*
 * Builds one row from a caption above an empty player place, followed by a cancel button; these
 * parts are public, so code holding the panel can reach them.
 */
using Kessik.Client.Economy.Gifting.Views;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The panel that names the friend a gift is bought for, with the button that ends the gifting.</summary>
public sealed class GiftedPlayerPanelView : Component
{
    public const string CancelText = "لغو هدیه";

    public Caption Title { get; } = new Caption("هدیه برای", Tone.Primary);

    public Node PlayerPlace { get; } = new Node("Gifted player");

    public GameButton Cancel { get; } = new GameButton(Tone.Secondary, CancelText, () => { }).Named("CancelGifting");

    public void SetActive(bool active) => Node.Active = active;

    protected override Node Layout()
    {
        // The place has no content of its own here, so its size is taken from PlayerInfoView's
        // constants and follows them if they change.
        PlayerPlace.Sized(PlayerInfoView.Width, PlayerInfoView.FaceSide);
        var row = new Row(Gap.Medium);
        row.Add(Well.Hollow());
        // Of the row's parts, only this column is told to grow.
        row.Add(new Column(Gap.Tiny) { Title, PlayerPlace }.Aligned(Align.Start).Grow());
        row.Add(Cancel);
        row.Padding = new(Gap.Medium, Gap.Tiny);
        return row.Aligned(Align.Center).Fill();
    }
}
