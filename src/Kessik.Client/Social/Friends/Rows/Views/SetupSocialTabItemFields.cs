using Kessik.Client.Ui.Avatars;

namespace Kessik.Client.Social.Friends;

/// <summary>What every row has: the player's avatar, name and presence, a request's answers, a placeholder, a view-more button.</summary>
public class SetupSocialTabItemFields
{
    /// <summary>The presence tones, and markers: online, offline, in game.</summary>
    public Tone[] stateColor { get; init; } = [Tone.Confirm, Tone.Quiet, Tone.Primary];
    public Glyph[] stateSprite { get; init; } = [Glyph.User, Glyph.User, Glyph.Cards];
    public required Node avatar { get; init; }

    /// <summary>The accept and ignore buttons of a friend request.</summary>
    public required Node acceptReject { get; init; }
    public Node? Error { get; init; }
    public required StatusLine onlineState { get; init; }
    public required Paragraph notRequestMessage { get; init; }
    public required Node viewMore { get; init; }
    public required Node PinIcon { get; init; }
    public required Icon onlineStateImage { get; init; }
    public required SingleAvatarController avatarController { get; init; }
    public required Subheading name { get; init; }
    public required Caption stateText { get; init; }
    public string friendTabItemType { get; set; } = "";
    public bool Pinned { get; set; }
    public int UserId { get; set; }
    public int SiblingIndex { get; set; }
    public Node? row { get; set; }
    public Action<string, object?>? OnItemClick { get; set; }
}
