/*
 * Holds the widgets and the lobby data of one group match row, which GroupMatchRowItem lays out
 * and fills. The owner's name is not stored here but passed through to the row's title, so it
 * needs the layout first.
 */
using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>The widgets of one row.</summary>
public sealed class GroupMatchRowItemFields
{
    public GroupMatchRowItemStatus identifier { get; set; }

    /// <summary>The row's title, which is the owner's name.</summary>
    public ListRow? row { get; set; }

    /// <summary>
    /// Until Layout has set row, reading gives an empty text and writing does nothing.
    /// </summary>
    public string ownerName
    {
        get => row?.Title ?? "";
        set => row?.Title = value;
    }

    public Caption memberCount { get; } = new();

    public Caption lobbyCostStats { get; } = new(tone: Tone.Quiet);

    public GameButton spectateBtn { get; } = new(Tone.Secondary, "تماشا", null, ButtonSize.Small) { Icon = Glyph.Watch };

    public Chip fullRoom { get; } = new("اتاق پره", Tone.Danger);

    /// <summary>Its group button joins the row's lobby.</summary>
    public GameButton joinBtn { get; } =
        GroupButtons.Make(Tone.Confirm, "بزن بریم", Identifiers.GroupBtn.JoinLobbyInGroupMatch, Glyph.Play, ButtonSize.Small);

    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();
}
