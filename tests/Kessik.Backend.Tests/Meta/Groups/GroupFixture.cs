using Kessik.Backend.Meta.Groups.Economy;

namespace Kessik.Backend.Tests.Meta.Groups;

/// <summary>A level table of a hundred experience a level, whose groups of level 2 and up have a quarter off their lobbies.</summary>
internal sealed class HundredALevel : IGroupLevels
{
    public const decimal Discount = 0.25m;

    public List<(int Group, int Before, int After)> Growth { get; } = [];

    public int ThresholdOf(int level) => (level - 1) * 100;

    public decimal LobbyDiscountAt(int experience) => experience >= 100 ? Discount : 0;

    public void Grew(int groupId, int before, int after) => Growth.Add((groupId, before, after));
}

/// <summary>Groups as the groups feature keeps them, made straight in the store.</summary>
internal static class GroupFixture
{
    public static BackendOptions WithGroups(this BackendOptions options, HundredALevel levels) => options with { GroupLevels = levels };

    /// <summary>A group with its owner and the other members in order, each with a role.</summary>
    public static int Found(this LocalBackend backend, int owner, int xp = 0, params (int Player, string Role)[] others)
    {
        var id = backend.Store.Transaction(() =>
        {
            backend.Store.Execute($"INSERT INTO groups (name, avatar, xp, created) VALUES ('یاران', '2', {xp}, 0)");
            return (int)backend.Store.Scalar<long>($"SELECT last_insert_rowid()");
        });
        backend.Store.Execute($"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({id}, {owner}, 'owner', 0)");
        foreach (var ((player, role), order) in others.Select((member, index) => (member, index + 1)))
            backend.Store.Execute($"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({id}, {player}, {role}, {order})");
        return id;
    }
}
