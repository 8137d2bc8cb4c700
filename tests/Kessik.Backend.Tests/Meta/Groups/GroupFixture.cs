namespace Kessik.Backend.Tests.Meta.Groups;

/// <summary>Groups as the groups feature keeps them, made straight in the store.</summary>
internal static class GroupFixture
{
    /// <summary>The lobby discount that a level gave the group, for a day.</summary>
    public static void GiveDiscount(this LocalBackend backend, int group, decimal discount) => backend.Store.Execute(
        $"UPDATE groups SET discount = {(double)discount}, discount_until = {backend.Time.GetUtcNow().AddDays(1).ToUnixTimeSeconds()} WHERE id = {group}");

    /// <summary>A group with its owner and the other members in order, each with a role.</summary>
    public static int Found(this LocalBackend backend, int owner, int xp = 0, params (int Player, string Role)[] others)
    {
        var id = backend.Store.Transaction(() =>
        {
            var taken = backend.Store.Scalar<long>($"SELECT count(*) FROM groups");
            var name = taken == 0 ? "یاران" : $"یاران {taken + 1}";
            backend.Store.Execute($"INSERT INTO groups (name, avatar, xp, created) VALUES ({name}, '2', {xp}, 0)");
            return (int)backend.Store.Scalar<long>($"SELECT last_insert_rowid()");
        });
        backend.Store.Execute($"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({id}, {owner}, 'owner', 0)");
        foreach (var ((player, role), order) in others.Select((member, index) => (member, index + 1)))
            backend.Store.Execute($"INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({id}, {player}, {role}, {order})");
        return id;
    }
}
