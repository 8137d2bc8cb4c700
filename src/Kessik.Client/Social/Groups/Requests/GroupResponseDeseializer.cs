/*
 * Turns the server's JSON for one group into a GroupResponse, all within the constructor, with
 * static helpers for the owner, members, inventory, levels and wallet. Level numbers are not taken
 * from the JSON: experience or a threshold is placed in the tables held by DataStore, so those
 * must be loaded before a group is read. Once Response is complete, its id is compared with the
 * last opened group, and on a match RememberOpenGroup writes the discount and wallet to the store.
 * An id of 0 never counts as a match.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group.Records;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Social.Friends;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>
/// Reads one group object. The group's level and each member's come from the level tables that the data store holds. When
/// the group is the one the player has open, its lobby discount and wallet go to the data store for the lobby and the shop.
/// </summary>
public sealed class GroupResponseDeseializer
{
    /// <summary>The member places of a level that does not say.</summary>
    private const int UsualMemberPlaces = 10;

    public GroupResponseDeseializer(JsonNode? group)
    {
        var type = group.Child("type");
        var level = group.Child("level");
        // The level ID counts from 1, one above the position in the table: with thresholds 0, 100
        // and 250, an xp of 120 is at position 1 and gives ID 2. While the table is empty the
        // position is -1 and the ID 0. The join state is kept twice, as the server's text and as
        // the parsed accessibility type.
        Response = new()
        {
            Id = group.GetInt("id"),
            Owner = ReadOwner(group.Child("owner")),
            Members = [.. group.Children("members").Select(ReadMember)],
            Inventory = [.. group.Children("inventory").Select(ReadInventory)],
            Type = GroupType.Read(type),
            CreatedTime = group.GetDateTime("created_time"),
            Name = group.Text("name"),
            Info = group.Text("info"),
            InviteLink = group.Text("invite_link"),
            Image = group.Child("image").Text("current"),
            PinnedMessages = group.Text("pinned_messages"),
            AllowMembersAddUser = group.GetBoolean("allow_members_add_user"),
            IsSearchable = group.GetBoolean("is_searchable"),
            HideMembers = group.GetBoolean("hide_members"),
            Message = group.Text("message"),
            Code = group.Text("code"),
            JoinMemberState = group.Text("join_member_state"),
            Capacity = group.GetInt("capacity"),
            MembersCount = group.GetInt("members_count"),
            CurrentXp = group.GetInt("xp"),
            GroupAccessibilityType = AccessibilityOf(group.Text("join_member_state")),
            MinimumCup = group.GetInt("minimum_cup"),
            CurrentLevel = new()
            {
                AdditionalMemberReward = level.GetInt("additional_member_reward", UsualMemberPlaces),
                ID = SetLevel(group.GetInt("xp")) + 1,
                Name = level.Text("name"),
                Threshold = level.GetInt("threshold"),
            },
            BannerImage = BannerOf(group),
            HasDiscount = group.GetBoolean("has_discount"),
        };

        // The discount comes from two places: the amount and expiry from the group's "discount"
        // object, the duration from its "level" object. Without has_discount none of them is
        // filled.
        if (Response.HasDiscount)
        {
            var discount = group.Child("discount");
            // A missing or null amount counts as 0; reading it as a double keeps a fraction.
            Response.CurrentLevel.Discount = discount.ContainsKey("discount") && discount["discount"] is { } amount ? (double)amount : 0;
            Response.CurrentLevel.DiscountDuration = level.Text("discount_duration");
            Response.Discount = new() { ExpirationTime = discount.Text("expiration_time") };
        }

        // An explicit null means that there is no next level and stays null. A missing key is
        // different: it still gives a model, read from whatever Child returns.
        Response.NextLevel = group.ContainsKey("next_level") && group["next_level"] is null ? null : ReadNextLevel(group.Child("next_level"));
        // A missing, null or empty wallet leaves Response.wallet unset. OfType drops null entries,
        // so the resulting list can be shorter than the array.
        var currencies = group.ContainsKey("wallet") && group["wallet"] is JsonArray { Count: > 0 } entries
            ? entries.OfType<JsonNode>().Select(ReadCurrency).ToList()
            : null;
        if (currencies is not null)
            Response.wallet = new() { currencies = currencies };

        // A search or a list reads many groups; only the open one's discount and money are the ones the screens mean.
        if (DataStore.IsOpen && Response.Id != 0 && Response.Id == DataStore.Field<LastOpenedGroup>().value)
            RememberOpenGroup(Response);
    }

    public GroupResponse Response { get; }

    /// <summary>The position of the experience in the table of group levels, from 0; -1 while the table is empty.</summary>
    public static int SetLevel(int currentXp) => PositionOf(currentXp, ThresholdsOf<groupThresholds, GroupChunckResponse>(row => row.Threshold));

    /// <inheritdoc cref="SetLevel"/>
    public static int SetMemberLevel(int currentXp) =>
        PositionOf(currentXp, ThresholdsOf<membersLevelsThresholds, MemberChunckResponse>(row => row.Threshold));

    /// <summary>
    /// Where the experience stands in ascending thresholds: a value on a threshold belongs to its row (the first of equal
    /// ones), a value between two to the lower, one below the first to 0 and one above the last to the last.
    /// </summary>
    public static int PositionOf(int xp, IReadOnlyList<int> thresholds)
    {
        // Without this check thresholds[0] would throw; callers get -1 until the level table is
        // loaded.
        if (thresholds.Count == 0)
            return -1;
        if (xp < thresholds[0])
            return 0;
        if (xp > thresholds[^1])
            return thresholds.Count - 1;
        // With thresholds 0, 100, 100 and 250, an xp of 100 stops at index 1, the first equal row,
        // while 180 passes index 1, whose next threshold is not above it, and stops at index 2.
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] == xp || (i + 1 < thresholds.Count && thresholds[i] < xp && xp < thresholds[i + 1]))
                return i;
        }

        // Completes the method for the compiler: an xp from the first to the last threshold always
        // equals some row or lies between two neighbours, so the loop has returned by then.
        return thresholds.Count - 1;
    }

    /// <summary>Another player's profile as a group object carries it.</summary>
    internal static OtherUserProfileDataStructure ReadProfile(JsonNode? user) => new(
        user.GetInt("id"), user.Text("profile_name"), user.Child("avatar").Text("current"), user.GetInt("cup"),
        user.GetInt("city_wins"), user.GetInt("rizov_wins"), user.GetInt("roriva_wins"), user.Text("quorvel_id"),
        ProfileTheme: ProfileThemeReader.ReadThemeNameFrom(user))
    {
        Username = "",
        FirstName = "",
        LastName = "",
        Xp = user.GetInt("xp"),
        CityLoses = user.GetInt("city_loses"),
        RizovLoses = user.GetInt("rizov_loses"),
        RorivaLoses = user.GetInt("roriva_loses"),
    };

    private static OtherUserProfileDataStructure ReadOwner(JsonNode owner) => ReadProfile(owner);

    /// <summary>
    /// A table missing from the store gives an empty list, which PositionOf answers with -1. The
    /// rows keep their stored order and are not sorted here, so the table itself has to be
    /// ascending.
    /// </summary>
    private static List<int> ThresholdsOf<TField, TRow>(Func<TRow, int> threshold) where TField : ListDataField<TRow> =>
        DataStore.FieldOrNull<TField>()?.value.Select(threshold).ToList() ?? [];

    /// <summary>
    /// Anything unknown falls back to close, the restrictive choice. IsDefined is needed because
    /// TryParse also accepts numbers, so a text such as "99" would otherwise pass as a value with
    /// no name. The parse is case-sensitive.
    /// </summary>
    private static GroupAccessibilityType AccessibilityOf(string state) =>
        state == "" ? GroupAccessibilityType.close
        : Enum.TryParse<GroupAccessibilityType>(state, out var parsed) && Enum.IsDefined(parsed) ? parsed
        : GroupAccessibilityType.close;

    /// <summary>
    /// Walks banner, data, image and then reads "current". A key missing on the way gives empty
    /// text, whereas a key present with a null value gives null, so callers can meet both.
    /// </summary>
    private static string? BannerOf(JsonNode? group)
    {
        var node = group;
        foreach (var key in new[] { "banner", "data", "image" })
        {
            if (!node.ContainsKey(key))
                return "";
            node = node[key];
            if (node is null)
                return null;
        }

        return node.Text("current");
    }

    /// <summary>
    /// The member's level is found from its level's threshold, not from XP. The ID is the position
    /// itself, counted from 0 with no 1 added, unlike the group's: with thresholds 0, 50 and 120, a
    /// level threshold of 50 gives ID 1.
    /// </summary>
    private static Member ReadMember(JsonNode member)
    {
        var threshold = member.Child("level").GetInt("threshold");
        // An explicit null means that no level follows, so the member's own threshold is used
        // again and the two are equal.
        var nextThreshold = member.ContainsKey("next_level") && member["next_level"] is null
            ? threshold
            : member.Child("next_level").GetInt("threshold");
        return new()
        {
            User = SocialProfilesDeserializer.GetDeserializedProfile(member.Child("user")),
            Role = member.Text("role"),
            Status = member.GetInt("status"),
            XP = member.GetInt("xp"),
            Nickname = member.Text("nickname"),
            CurrentLevel = new() { Threshold = threshold, ID = SetMemberLevel(threshold) },
            NextLevel = new() { Threshold = nextThreshold },
        };
    }

    /// <summary>
    /// Id and Amount belong to the inventory entry, while the Type part is read from its nested
    /// "asset". The asset's data is kept as JSON text, or null when missing or null.
    /// </summary>
    private static Records.Inventory ReadInventory(JsonNode item)
    {
        var asset = item.Child("asset");
        return new()
        {
            Id = item.GetInt("id"),
            Amount = item.GetInt("amount"),
            Type = new()
            {
                Type = asset.GetInt("type"),
                Name = asset.Text("name"),
                Priority = asset.GetInt("priority"),
                Data = asset.ContainsKey("data") && asset["data"] is { } data ? data.ToJsonString() : null,
                Id = asset.GetInt("id"),
            },
        };
    }

    /// <summary>
    /// Here the ID is the server's own, not a position in the level table as for CurrentLevel, and
    /// the usual member places are not filled in. Data and RewardPackage stay as unread JSON nodes.
    /// </summary>
    private static GroupLevelModel ReadNextLevel(JsonNode next) => new()
    {
        AdditionalMemberReward = next.GetInt("additional_member_reward"),
        Data = next.ContainsKey("data") ? next["data"] : null,
        DiscountDuration = next.Text("discount_duration"),
        ID = next.GetInt("id"),
        Name = next.Text("name"),
        RewardPackage = next.ContainsKey("reward_package") ? next["reward_package"] : null,
        Threshold = next.GetInt("threshold"),
        Discount = next.ContainsKey("discount") && next["discount"] is { } discount ? (double)discount : 0,
    };

    /// <summary>
    /// Only the amount comes from the wallet entry; the rest describes the currency and is read
    /// from its nested object.
    /// </summary>
    private static Wallet.Currency ReadCurrency(JsonNode entry)
    {
        var currency = entry.Child("currency");
        return new()
        {
            type = currency.GetInt("type"),
            name = currency.Text("name"),
            priority = currency.GetInt("priority"),
            image = currency.Text("image"),
            amount = entry.GetInt("amount"),
        };
    }

    private static void RememberOpenGroup(GroupResponse group)
    {
        // Written for false as well, so that a discount seen earlier is switched off. The three
        // discount values below then keep their former content and mean something only while this
        // flag is true.
        DataStore.Set<GroupHasLobbyDiscount>(group.HasDiscount);
        if (group.HasDiscount)
        {
            // Stored as text in the invariant culture, so 12.5 is "12.5" whatever the device's
            // language.
            DataStore.Set<LastGroupLobbyDiscount>(group.CurrentLevel.Discount.ToString(CultureInfo.InvariantCulture));
            DataStore.Set<LastGroupLobbyDiscountDuration>(group.CurrentLevel.DiscountDuration);
            DataStore.Set<LastGroupLobbyDiscountExpirationTime>(group.Discount?.ExpirationTime);
        }

        // Only the last currency's amount is stored: entries of 30 and then 75 store 75. With no
        // wallet or an empty list the stored amount stays as it was.
        if (group.wallet is { currencies: [.., var last] })
            DataStore.Set<GroupWallet>(last.amount);
    }
}
