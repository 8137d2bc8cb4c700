/*
 * Turns one donation record into a list row. Two complete layouts, one for the player's own
 * donations and one for other people's, lie in the same stack; setup fills both with the same
 * values and shows only the one that fits the record. The history service creates the row and
 * calls setup before adding it to the shown items.
 */
using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Content;
using Kessik.Client.Ui.Avatars;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Tools;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>
/// One donation: the donor's face and name, the gems they gave, the package's picture and when it was given; the player's own
/// apart.
/// </summary>
public sealed class DonationHistoryItem : Component
{
    public ItemLayout thisPlayersItem { get; } = new(Tone.Primary);

    public ItemLayout otherPlayersItem { get; } = new(Tone.Quiet);

    public void setup(DonationHistoryModel record)
    {
        // The two flags are opposites, so exactly one layout shows after setup.
        thisPlayersItem.Row.Active = record.IsForThisPlayer;
        otherPlayersItem.Row.Active = !record.IsForThisPlayer;
        var gift = ShippedGroupGifts.Gift(record.Package.config.image);
        var face = LobbyFaces.Of(record.Player.AvatarId ?? "", $"{record.Player.ID}");
        // A time with an offset is converted to UTC first, and one without is taken as UTC by
        // ToLocalTime; 12:00+03:30 becomes 08:30 UTC, then the device's local time. Text that
        // can't be parsed leaves day and clock empty instead of failing the row.
        var (day, clock) = DateTime.TryParse(record.CreatedTime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var at)
            ? DateTimeTool.ConvertDateForChatMessage(at.ToLocalTime())
            : ("", "");
        foreach (var layout in new[] { thisPlayersItem, otherPlayersItem })
        {
            layout.profileName.Text = record.Player.ProfileName ?? "";
            layout.avatar.Picture = face;
            layout.donationIcon.Sprite = gift;
            layout.dateText.Text = Persian.Digits(day);
            layout.clockText.Text = Persian.Digits(clock);
            // An amount of zero or less gives the wording without a number.
            layout.givenText.Text = GivenText(record.Package);
        }
    }

    /// <summary>What the donor gave: the package's gems, where the package is still known.</summary>
    public static string GivenText(Package package) =>
        package.amount > 0 ? $"{Persian.Number(package.amount)} الماس هدیه داد" : "هدیه داد";

    protected override Node Layout() => new Stack { thisPlayersItem.Row.FillWidth(), otherPlayersItem.Row.FillWidth() }.FillWidth();

    /// <summary>One of the two layouts of a row.</summary>
    public sealed class ItemLayout
    {
        public ItemLayout(Tone tone)
        {
            // The property initializers below run before this constructor body, so the portrait,
            // captions and icon already exist here.
            Row = new ListRow(avatar, "", new Row(Gap.Small) { dateText, clockText }) { givenText, donationIcon };
            Row.Highlight = tone == Tone.Primary ? Tone.Primary : null;
            // Needs the finished Row, because it stores no name itself and writes straight to the
            // row's title.
            profileName = new ProfileNameOf(Row);
        }

        public ListRow Row { get; }

        public Portrait avatar { get; } = new(side: Extent.Medium);

        public Image donationIcon { get; } = new Image().Sized(96);

        public Caption givenText { get; } = new("هدیه داد", Tone.Quiet);

        public Caption dateText { get; } = new(tone: Tone.Quiet);

        public Caption clockText { get; } = new(tone: Tone.Quiet);

        public ProfileNameOf profileName { get; }
    }

    /// <summary>The row's title, which is the donor's name.</summary>
    public sealed class ProfileNameOf(ListRow row)
    {
        public string Text
        {
            get => row.Title;
            set => row.Title = value;
        }
    }
}
