using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Profiles;

namespace Kessik.Client.Social.Groups.Invitations;

/// <summary>
/// One player who asked to join, with the request buttons that every request's row has; a tap on the face shows who they
/// are. An answer the server has takes the row away and refreshes the group's profile behind the popup.
/// </summary>
public sealed class GroupJoinRequestItem : ListRow
{
    private readonly Portrait face;
    private AcceptIgnoreSocialRequestBtn? answers;

    public GroupJoinRequestItem() : this(new Portrait(side: Extent.Medium), new KitButton())
    {
    }

    private GroupJoinRequestItem(Portrait face, KitButton avatar) : base(avatar, "", null)
    {
        this.face = face;
        singleAvatarController = avatar;
        avatar.Add(face);
        avatar.Clicked += excute;
    }

    public string PlayerName => Title;

    /// <summary>The asking player's face, which opens their profile card.</summary>
    public KitButton singleAvatarController { get; }

    public GameButton? AcceptSocialRequestBtn => answers?.AcceptButton;

    public GameButton? IgnoreSocialRequestBtn => answers?.IgnoreButton;

    /// <summary>The asking player's id, which both answers name.</summary>
    public int requestId { get; private set; }

    public void setup(string PLayername, int PlayerId, string avatar = "")
    {
        Title = PLayername;
        requestId = PlayerId;
        face.Picture = MemberPictures.Avatar(avatar);
        answers?.Node.Destroy();
        answers = new AcceptIgnoreSocialRequestBtn(PlayerId, this, forGroup: true, answered: Members.GroupMemberMenu.RefreshProfile);
        Add(answers.Node);
    }

    /// <summary>Opens the asking player's profile card, as a tap on any player's face does.</summary>
    public void excute()
    {
        if (requestId != 0)
            new ProfileOpenerImplementation().OpenProfile(requestId);
    }
}
