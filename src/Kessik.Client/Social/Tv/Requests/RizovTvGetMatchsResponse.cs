using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsRequest;

namespace Kessik.Client.Social.Tv;

/// <summary>A page of a match TV list, in the server's order.</summary>
public sealed class RizovTvGetMatchsResponse : IData
{
    private const int ShownPlayers = 3;

    public RizovTvGetMatchsResponse(JsonNode? answer, rizovTvApiType type)
    {
        Type = type;
        Next = answer.ContainsKey("next") ? answer!["next"]?.ToString() : null;
        Items = [.. answer.Children("results").Select(Parse)];
    }

    public enum RizovTvGameType
    {
        God,
        Random,
        Group,
    }

    public rizovTvApiType Type { get; }

    public List<RizovTvItemDto> Items { get; }

    /// <summary>The next page's absolute address; none on the last page.</summary>
    public string? Next { get; }

    private bool IsGroupList => Type is rizovTvApiType.Group_Top or rizovTvApiType.Group_Recent;

    /// <summary>Whole minutes since the start, halves to even; 1 when it cannot be told.</summary>
    public static int MinutesSince(long startTime)
    {
        try
        {
            return (int)Math.Round((Clock.UtcNow - DateTime.UnixEpoch.AddSeconds(startTime)).TotalMinutes, MidpointRounding.ToEven);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 1;
        }
    }

    /// <summary>
    /// The group's level as the group screens show it: its position in the table of group levels, so that a new group is at
    /// 0 here as on its profile. Before the table has come there is no level to tell, and 0 stands for it.
    /// </summary>
    public static int GroupLevelOf(int xp) => Math.Max(0, Features.LayerThree.Group.GroupResponseDeseializer.SetLevel(xp));

    private RizovTvItemDto Parse(JsonNode entry)
    {
        var special = entry.ContainsKey(IsGroupList ? "owner" : "god") && entry[IsGroupList ? "owner" : "god"] is JsonObject member
            ? PlayerOf(member)
            : null;
        var players = entry.Children("players").Select(PlayerOf).Where(player => player.UserId != special?.UserId)
            .OrderByDescending(player => player.Xp).ToList();
        var group = entry.Child("group");
        return new()
        {
            Players = [.. players.Take(ShownPlayers).Select(player => new PlayerInfo
            {
                UserId = player.UserId, Name = player.Name, CupAmount = player.CupAmount, AvatarId = player.AvatarId,
            })],
            TotalCup = players.Sum(player => player.CupAmount),
            GameType = IsGroupList ? RizovTvGameType.Group
                : special is not null && entry["god"]?.ToString() != "" ? RizovTvGameType.God
                : RizovTvGameType.Random,
            GroupLevel = IsGroupList ? GroupLevelOf(group.GetInt("xp")) : 0,
            MinimumOld = IsGroupList ? 0 : entry.GetInt("age_range"),
            GroupName = IsGroupList ? group.Text("name") : "",
            GroupAvatar = IsGroupList ? group.Child("image").Text("current") : "",
            Spectators = entry.GetInt("spectators"),
            Time = MinutesSince(entry.GetLong("start_time")),
            GameId = entry.Text("uuid"),
            SpecialPlayer = special,
        };
    }

    private static PlayerInfo PlayerOf(JsonNode member) => new()
    {
        Name = member.Text("profile_name"),
        CupAmount = member.GetInt("cup"),
        AvatarId = member.Child("avatar").Text("current"),
        Xp = member.GetInt("xp"),
        UserId = member.GetInt("id"),
    };
}
