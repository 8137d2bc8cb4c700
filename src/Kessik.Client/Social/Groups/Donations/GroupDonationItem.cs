/*
 * Shows one donation package and reports a press of its button with the package's price and id.
 * The constructor wires the button to press, and setup later fills in the package and the action
 * to call.
 */
using Kessik.Client.Content;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Donation = Features.LayerThree.Group.GetDonationsRequestAndResponse.GetDonationsResponse.Donation;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>One donation package: its picture, its price in gems and its buy button.</summary>
public sealed class GroupDonationItem : Component
{
    public Image icon { get; } = new Image().Sized(110);

    public GameButton buyBtn { get; }

    public Caption text { get; } = new();

    public string Id { get; private set; } = "";

    public int price { get; private set; }

    public Action<int, string>? PressAction { get; private set; }

    public GroupDonationItem() => buyBtn = new(Tone.Confirm, "هدیه بده", press, ButtonSize.Small);

    public void setup(Donation donation, Action<int, string> buyAction)
    {
        // Invariant formatting keeps the id's text independent of the device's culture, unlike the
        // price below, which is written for reading.
        Id = donation.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        price = donation.Amount;
        icon.Sprite = ShippedGroupGifts.Gift(donation.DonationImage);
        PressAction = buyAction;
        text.Text = Persian.Digits($"{donation.Amount}");
    }

    /// <summary>
    /// Does nothing until setup has supplied an action.
    /// </summary>
    public void press() => PressAction?.Invoke(price, Id);

    protected override Node Layout() => new Card(Tone.Primary) { icon, new Row(Gap.Tiny) { new Icon(Emblem.Gem, Extent.Small), text }, buyBtn };
}
