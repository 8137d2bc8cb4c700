using Features.Core.DataManagement;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Social.Groups;

/// <summary>The group chat's banner of the newest lobby.</summary>
public sealed class GroupLobbyBannerTests
{
    private const int Me = 7, Shown = 4;

    private static Lobby Lobby(int id, int owner, string createdAt, int group = Shown) => new()
    {
        id = id,
        group = group,
        created_at = createdAt,
        owner = new Owner { id = owner, profile_name = $"p{owner}", avatar = new Avatar { current = "3" } },
    };

    [Fact]
    public void The_newest_lobby_by_its_time_text_is_announced_unless_it_is_the_players_own_or_another_groups()
    {
        using var client = new TestClient();
        DataStore.Set<ID>($"{Me}");
        DataStore.Set<LastOpenedGroup>(Shown);
        var shown = new SetupNotification_GroupFields();

        SetupNotification_GroupService.Announce(
            shown, [Lobby(1, Me, "2026-12-30T10:00:00"), Lobby(2, 31, "2026-12-30T11:00:00"), Lobby(3, 32, "2026-12-30T09:00:00")]);
        var announced = shown.AddFriendToGroupLobbyDto;
        Assert.Equal((true, "2", "31", Shown), (shown.banner.Active, announced.LobbyName, announced.Id, announced.GroupId));
        Assert.Equal("بازیکن p31 میزبان یک بازی شده", shown.inviter.Text);
        Assert.Same(announced, shown.ChatBtnComponent.groupChatBtn_JoinLobbyFields.AddFriendToGroupLobbyDto);

        // The player's own lobby is the newest: no banner, though an older one of another member is open.
        SetupNotification_GroupService.Announce(shown, [Lobby(2, 31, "2026-12-30T11:00:00"), Lobby(4, Me, "2026-12-30T12:00:00")]);
        Assert.False(shown.banner.Active);

        // No lobbies change nothing; another group's lobby is not announced in this group's chat.
        shown.banner.Active = true;
        SetupNotification_GroupService.Announce(shown, []);
        Assert.True(shown.banner.Active);
        SetupNotification_GroupService.Announce(shown, [Lobby(5, 31, "2026-12-30T13:00:00", group: 9)]);
        Assert.False(shown.banner.Active);
    }
}
