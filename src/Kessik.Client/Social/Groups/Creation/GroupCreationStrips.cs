using System.Globalization;
using Kessik.Client.Content;
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>
/// A horizontal strip of rows. A short one (under seven rows) is centred, a long one starts at its edge; each build takes
/// the strip back to its start, twice, once the layout has settled.
/// </summary>
public abstract class GroupStrip : Column
{
    /// <summary>From this many rows on a strip starts at its edge rather than in its middle.</summary>
    public const int RowsOfLongStrip = 7;

    private readonly ScrollView scroll = new(Axis.Horizontal, Gap.Small, new Insets(Gap.Tiny, Gap.Tiny)) { HasInertia = true };

    protected GroupStrip()
    {
        Add(scroll.FillWidth());
        Horizontal = Align.Stretch;
    }

    /// <summary>The row parent.</summary>
    public Node content => scroll.Content;

    public ScrollView ScrollView => scroll;

    /// <summary>Whether the rows start in the middle (a short strip) rather than at the edge.</summary>
    public bool IsCentred { get; private set; }

    protected void Place(int rows)
    {
        IsCentred = rows < RowsOfLongStrip;
        ((LayoutGroup)scroll.Content).Horizontal = IsCentred ? Align.Center : Align.Start;
    }

    protected IEnumerable<Yield> ResetScroll()
    {
        yield return Yield.EndOfFrame;
        yield return Yield.EndOfFrame;
        scroll.ScrollToStart();
        yield return Yield.EndOfFrame;
        yield return Yield.EndOfFrame;
        scroll.ScrollToStart();
    }
}

/// <summary>The built-in group avatars, "1" to <see cref="avatarCount"/>; the first is chosen from the start.</summary>
public sealed class GroupCreationAvatars : GroupStrip
{
    /// <summary>How many avatars the strip offers: all that ship with the game.</summary>
    public int avatarCount { get; init; } = ShippedGroupArt.AvatarCount;

    public IReadOnlyList<GroupAvatarSingleRow> Rows => [.. content.Children.OfType<GroupAvatarSingleRow>()];

    /// <summary>Deselects every row.</summary>
    public void HandleAvatarSelection()
    {
        foreach (var row in Rows)
            row.Deselect();
    }

    /// <summary>The chosen avatar's id, or empty text when none is chosen.</summary>
    public string SelectedAvatar() => Rows.FirstOrDefault(row => row.IsSelected)?.AvatarDto.AvatarId.current ?? "";

    protected override void Awake()
    {
        for (var id = 1; id <= avatarCount; id++)
        {
            var row = new GroupAvatarSingleRow { Strip = this };
            row.Setup(new() { AvatarId = new() { current = id.ToString(CultureInfo.InvariantCulture) } });
            content.Add(row);
        }
        Place(avatarCount);
        HandleAvatarSelection();
        Rows.FirstOrDefault()?.Select();
        StartRoutine(ResetScroll());
    }
}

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

/// <summary>The words of the creation popup that are not the group texts.</summary>
public static class GroupCreationTexts
{
    public const string Title = "ساخت گروه";
    public const string NameTitle = "نام گروه";
    public const string NamePlaceholder = "یه اسم خوب برای گروهت بنویس";
    public const string InfoTitle = "دربارهٔ گروه";
    public const string InfoPlaceholder = "گروهت چه جور گروهیه؟";
    public const string AvatarsTitle = "آواتار گروه";
    public const string NoFriends = "هنوز دوستی نداری که دعوتش کنی؛ بعداً هم می‌تونی دعوت کنی.";
    public const string FriendsNotFetched = "فهرست دوستانت نیومد؛ بعداً هم می‌تونی دعوتشون کنی.";
}
