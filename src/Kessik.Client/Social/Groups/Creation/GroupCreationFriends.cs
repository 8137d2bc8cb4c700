using System.Globalization;
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>The player's friends, to be marked for an invitation into the new group. It asks for them whenever it shows.</summary>
public sealed class GroupCreationFriends : GroupStrip
{
    // The question under way, and the overlay that it opened: an answer to an earlier one, or one that comes after the
    // strip has gone, changes nothing.
    private int asked;
    private object? overlay;

    public GroupCreationFriends()
    {
        friendsCountText.Text = CountText(0);
        Insert(friendsCountText, errorText);
    }

    public Caption friendsCountText { get; } = new Caption("", Tone.Quiet).AtStart();

    /// <summary>Shown when the player has no friends.</summary>
    public Paragraph errorText { get; } = new Paragraph(GroupCreationTexts.NoFriends, Tone.Quiet).Hidden();

    /// <summary>Every friend row built, marked or not, in strip order.</summary>
    public List<GroupFriendSingleRow> invitedFriends { get; } = [];

    public List<SocialUsersDataStructure> _friends { get; private set; } = [];

    public static string CountText(int friends) => string.Format(CultureInfo.InvariantCulture, " دوستان ({0})  ", Persian.Digits(friends));

    /// <summary>The marked friends' ids, in strip order.</summary>
    public List<string> MarkedIds() => [.. invitedFriends.Where(row => row.IsSelected).Select(row => row.GroupFriendDto.Id)];

    /// <summary>Builds the rows from a list of friends, without asking the server.</summary>
    /// <remarks>Only people can be members of a group: the bot friends of the list are left out.</remarks>
    public void Build(List<SocialUsersDataStructure> friends)
    {
        friends = [.. friends.Where(friend => !friend.IsBot)];
        _friends = friends;
        errorText.Text = GroupCreationTexts.NoFriends;
        errorText.Active = false;
        content.DestroyChildren();
        invitedFriends.Clear();
        foreach (var friend in friends)
        {
            var row = new GroupFriendSingleRow();
            row.Setup(new()
            {
                Id = friend.id.ToString(CultureInfo.InvariantCulture),
                AvatarId = friend.profile.AvatarId ?? "",
                ProfileName = friend.profile.ProfileName ?? "",
            });
            content.Add(row);
            invitedFriends.Add(row);
        }
        errorText.Active = friends.Count == 0;
        Place(friends.Count);
        friendsCountText.Text = CountText(friends.Count);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ServiceLocator.FindOrNull<SocialServerManager>() is not { } social || !DataStore.IsOpen)
            return;
        // The overlay is this strip's while it asks: it comes down with the answer, or with the strip, whichever is first.
        var asking = ++asked;
        LoadingOverlay.HideOwn(overlay);
        overlay = LoadingOverlay.ShowOwn();
        social.GetFriendsFromServer(
            friends =>
            {
                if (!Answers(asking))
                    return;
                Build(friends);
                StartRoutine(ResetScroll());
            },
            () =>
            {
                if (!Answers(asking))
                    return;
                errorText.Text = GroupCreationTexts.FriendsNotFetched;
                errorText.Active = true;
            });
        StartRoutine(ResetScroll());
    }

    protected override void OnDisable()
    {
        asked++;
        LoadingOverlay.HideOwn(overlay);
        overlay = null;
        base.OnDisable();
    }

    /// <summary>Whether the answer is to the strip's latest question, while it shows; the overlay comes down either way.</summary>
    private bool Answers(int asking)
    {
        if (asking != asked)
            return false;
        LoadingOverlay.HideOwn(overlay);
        overlay = null;
        return this.IsAlive();
    }

    private void Insert(params Node[] nodes)
    {
        foreach (var node in nodes.Reverse())
        {
            Add(node);
            node.SendToBack();
        }
    }
}
