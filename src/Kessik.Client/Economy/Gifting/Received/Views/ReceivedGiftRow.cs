using Kessik.Client.Economy.Gifting.Views;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>One received gift in the popup: from whom, what, and its claim button.</summary>
public sealed class ReceivedGiftRow : Component
{
    public const string ClaimText = "دریافت";

    public PlayerInfoView Sender { get; } = new();

    public Subheading PackageName { get; } = new Subheading().Named("GiftPackageName");

    /// <summary>Where the gift's items stand, each in its frame.</summary>
    public Row Items { get; } = new Row(Gap.Small).Named("GiftItems");

    public GameButton ClaimButton { get; } = new GameButton(Tone.Primary, ClaimText, () => { }, ButtonSize.Small).Named("ClaimGift");

    /// <summary>The sender's line over the gift's: name and items beside the claim button.</summary>
    protected override Node Layout()
    {
        var sender = new Node("Sender").Sized(0, PlayerInfoView.FaceSide).FillWidth();
        sender.Add(Sender.Node);
        var column = new Column(Gap.Tiny)
        {
            Well.Hollow(),
            sender,
            new Row(Gap.Medium) { new Column(Gap.Tiny) { PackageName.Lines(1), Items }.Aligned(Align.Start).Grow(), ClaimButton }
                .Aligned(Align.Center).FillWidth(),
        };
        column.Padding = new(Gap.Medium, Gap.Small);
        return column.FillWidth();
    }
}
