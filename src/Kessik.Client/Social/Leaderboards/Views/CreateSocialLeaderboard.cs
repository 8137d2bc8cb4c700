using Features.Core.DataManagement;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Friends;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>
/// The player and their friends, ranked by the cups they have. It asks for no standings: the friends list and the player's
/// own fields hold all of it.
/// </summary>
public sealed class CreateSocialLeaderboard : Component
{
    private static readonly Emblem[] rankIcons = [Emblem.MedalGold, Emblem.MedalSilver, Emblem.MedalBronze];

    private readonly ListView leaderboardRowParent = new("هنوز دوستی نداری؛ از بخش دوستان دوست پیدا کن.", Glyph.Friends);
    private readonly Paragraph error = new("فهرست دوستان نیامد؛ کمی بعد دوباره سر بزن.", Tone.Quiet) { Active = false };
    private readonly LeaderboardSingleRowController leaderboardSingleRowController = new() { IsOwnRow = true };
    public Icon medalIcon { get; } = new(Emblem.MedalGold, Extent.Medium) { Active = false };
    private readonly Subheading rankAmount = new();

    /// <summary>The player's place, kept between refreshes.</summary>
    public int myRank { get; private set; }

    /// <summary>The friends the social page last held, for when the friends list does not come.</summary>
    public Func<List<SocialUsersDataStructure>?>? LastFriends { get; set; }

    public IReadOnlyList<LeaderboardSingleRowController> Rows { get; private set; } = [];

    public static LeaderboardRowDataSocial Mapper(OtherUserProfileDataStructure friend) => new()
    {
        ID = friend.ID,
        AvatarId = friend.AvatarId ?? "",
        ProfileName = friend.ProfileName ?? "",
        CupAmount = friend.CupCount,
        ProfileTheme = friend.ProfileTheme,
    };

    public static LeaderboardRowData Mapper(LeaderboardRowDataSocial data, int rank) =>
        new(data.ID, data.CupAmount, data.AvatarId, data.ProfileName, rank, data.ProfileTheme);

    /// <summary>
    /// The friends and the player, most cups first. Those with as many share a place (see <see cref="Ranks"/>), and the player
    /// heads them, where they look first; the friends among them keep the list's order.
    /// </summary>
    public static List<LeaderboardRowDataSocial> CreteLeaderboardData(IEnumerable<OtherUserProfileDataStructure> data)
    {
        var own = new OtherUserProfileDataStructure(
            int.TryParse(DataStore.Field<ID>().Text, out var id) ? id : -1, DataStore.Field<ProfileName>().Text,
            DataStore.Field<AvatarID>().Text, DataStore.Field<CupCount>().value, 0, 0, 0, DataStore.Field<QuorvelID>().Text,
            ProfileTheme: LeaderboardProfileTheme.ResolveMine());
        return [.. data.Prepend(own).OrderByDescending(profile => profile.CupCount).Select(Mapper)];
    }

    /// <summary>The places of a list ranked by cups: one more than the number with more cups, so that ties rank alike.</summary>
    public static List<int> Ranks(IReadOnlyList<LeaderboardRowDataSocial> sorted)
    {
        var ranks = new List<int>(sorted.Count);
        for (var index = 0; index < sorted.Count; index++)
            ranks.Add(index > 0 && sorted[index].CupAmount == sorted[index - 1].CupAmount ? ranks[index - 1] : index + 1);
        return ranks;
    }

    public void Execute() => GetFriends();

    public void GetFriends() => ServiceLocator.Find<SocialServerManager>().GetFriendsFromServer(
        friends => this.IfAlive()?.SetupLeaderboard(friends),
        () => this.IfAlive()?.SetupLeaderboard(LastFriends?.Invoke()));

    public void SetupLeaderboard(List<SocialUsersDataStructure>? friends)
    {
        error.Active = friends is null;
        if (friends is null)
            return;
        var sorted = CreteLeaderboardData(friends.Select(friend => friend.profile));
        var ranks = Ranks(sorted);
        var own = DataStore.Field<ID>().Text;
        var rows = new List<LeaderboardSingleRowController>();
        for (var index = 0; index < sorted.Count; index++)
        {
            var rank = ranks[index];
            rows.Add(new LeaderboardSingleRowController().Setup(Mapper(sorted[index], rank)).OpeningThroughProfiles());
            if ($"{sorted[index].ID}" == own)
                myRank = rank;
        }

        Rows = rows;
        leaderboardRowParent.Show(rows.Select(row => (SceneObject)row.Node));
        leaderboardSingleRowController.Setup(new(
            int.TryParse(own, out var id) ? id : -1, DataStore.Field<CupCount>().value, DataStore.Field<AvatarID>().Text,
            DataStore.Field<ProfileName>().Text, myRank, LeaderboardProfileTheme.ResolveMine()));

        // A place past the third shows no medal, whatever the last refresh showed.
        medalIcon.Active = myRank is >= 1 and <= 3;
        if (medalIcon.Active)
            medalIcon.Symbol = rankIcons[myRank - 1];
        rankAmount.Text = myRank > 0 ? $"رتبهٔ تو بین دوستانت: {Kessik.Engine.Localization.Persian.Digits(myRank)}" : "";
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GetFriends();
    }

    protected override Node Layout() => new Column(Gap.Small)
    {
        new Row(Gap.Small) { medalIcon, rankAmount }.Aligned(Align.Center).FillWidth(),
        new Stack { leaderboardRowParent.Fill(), error.At(Anchor.Center) }.Grow().FillWidth(),
        leaderboardSingleRowController.Node.FillWidth(),
    }.Fill();
}
