using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.Groups;

/// <summary>One level of a table: where it starts, and for a group what it grants.</summary>
/// <param name="ExtraPlaces">The member places that a group of this level has beyond its kind's <see cref="GroupNumbers.MembersLimit"/>.</param>
/// <param name="Discount">The group lobbies' discount while the level's offer lasts, as a fraction.</param>
/// <param name="Rewards">What every member receives when the group reaches the level.</param>
public sealed record GroupLevel(int Id, string Name, int Threshold, int ExtraPlaces = 0, double Discount = 0, Money[]? Rewards = null);

/// <summary>
/// The rules and numbers of groups, all in one place. They are written out under "Groups" in docs/social.md; keep the two
/// alike.
/// </summary>
public static class GroupNumbers
{
    /// <summary>The only kind of group there is.</summary>
    public const int TypeId = 1;

    public const string TypeCode = "normal";

    public const string TypeName = "گروه معمولی";

    /// <summary>Creating a group costs its owner this, taken in the creation's own transaction.</summary>
    public static readonly Money CreationCost = new(Currency.Gem, 30);

    /// <summary>Renaming costs whoever renames this, taken once, in the change's own transaction.</summary>
    public static readonly Money RenameCost = new(Currency.Coin, 200);

    /// <summary>The group avatars that a new group may take without buying one: their art ships with the client.</summary>
    public static IReadOnlySet<string> FreeAvatars { get; } = Enumerable.Range(1, 12).Select(id => $"{id}").ToHashSet();

    /// <summary>The member places of a new group, before its levels add more.</summary>
    public const int MembersLimit = 15;

    public const int AdminLimit = 3;

    public const int PinnedMessagesLimit = 3;

    /// <summary>The cups a player needs to make a group.</summary>
    public const int OwnerMinimumCup = 0;

    /// <summary>The groups that one player may belong to at once, their own included.</summary>
    public const int GroupsPerPlayer = 3;

    /// <summary>The friends that a new group may invite at once.</summary>
    public const int InvitedAtCreation = 20;

    /// <summary>The invitations that a group may have waiting at once.</summary>
    public const int PendingInvitations = 50;

    public const int NameShortest = 3;

    public const int NameLongest = 24;

    public const int InfoLongest = 200;

    public const int NicknameLongest = 16;

    /// <summary>The most cups a group may ask of those who join.</summary>
    public const int MinimumCupHighest = 10000;

    public const int SearchResultsPerPage = 20;

    /// <summary>How long a level's lobby discount lasts once the group reaches it.</summary>
    public static readonly TimeSpan DiscountLasts = TimeSpan.FromDays(7);

    /// <summary>The group levels, lowest first. A group's experience is what its members have donated, weighed by the offer.</summary>
    public static IReadOnlyList<GroupLevel> GroupLevels { get; } =
    [
        new(1, "تازه‌کار", 0, 0),
        new(2, "آشنا", 100, 0, Rewards: [new(Currency.Coin, 100)]),
        new(3, "هم‌محله", 300, 5, Rewards: [new(Currency.Coin, 200)]),
        new(4, "هم‌قهوه", 600, 5, 0.1, [new(Currency.Coin, 300), new(Currency.Gem, 2)]),
        new(5, "رفیق", 1000, 10, Rewards: [new(Currency.Coin, 400)]),
        new(6, "قدیمی", 1500, 10, Rewards: [new(Currency.Coin, 500), new(Currency.Gem, 3)]),
        new(7, "پیشکسوت", 2200, 15, 0.2, [new(Currency.Coin, 600)]),
        new(8, "نامدار", 3000, 15, Rewards: [new(Currency.Coin, 800), new(Currency.Gem, 5)]),
        new(9, "افسانه‌ای", 4000, 20, Rewards: [new(Currency.Coin, 1000)]),
        new(10, "قهوه‌خانهٔ بزرگ", 5500, 25, 0.3, [new(Currency.Coin, 1500), new(Currency.Gem, 10)]),
    ];

    /// <summary>The member levels, lowest first, by what a member has earned for their group.</summary>
    public static IReadOnlyList<GroupLevel> MemberLevels { get; } =
    [
        new(1, "تازه‌وارد", 0),
        new(2, "همراه", 50),
        new(3, "کوشا", 150),
        new(4, "دلسوز", 300),
        new(5, "ستون گروه", 500),
        new(6, "یار قدیمی", 800),
        new(7, "بزرگ گروه", 1200),
        new(8, "پشتیبان", 1700),
        new(9, "سرآمد", 2300),
        new(10, "جان گروه", 3000),
    ];

    /// <summary>The group level from which a group may choose whether search finds it: from the start, so that anyone can be found.</summary>
    public const int SearchableFromLevel = 1;

    /// <summary>The group level from which a group may hide its member list from outsiders.</summary>
    public const int HideMembersFromLevel = 5;

    /// <summary>The group level from which owners and admins may give members nicknames.</summary>
    public const int NicknamesFromLevel = 4;

    /// <summary>The level that a group with this experience has reached.</summary>
    public static GroupLevel LevelOf(IReadOnlyList<GroupLevel> table, int xp) => table.Last(level => level.Threshold <= xp || level == table[0]);

    /// <summary>The level after this one, or null at the top.</summary>
    public static GroupLevel? After(IReadOnlyList<GroupLevel> table, GroupLevel level) =>
        table.SkipWhile(row => row != level).Skip(1).FirstOrDefault();

    public static GroupLevel Level(int id) => GroupLevels.Single(level => level.Id == id);

    /// <summary>The members that a group of this level may have, in all.</summary>
    public static int PlacesOf(GroupLevel level) => MembersLimit + level.ExtraPlaces;
}
