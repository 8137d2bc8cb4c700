using System.Text.Json.Nodes;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>The gems of each group. A change is one statement, and joins the caller's transaction.</summary>
public sealed class GroupWallets(Database store)
{
    public int Balance(int groupId) => store.Scalar<int>($"SELECT gems FROM group_wallets WHERE group_id = {groupId}");

    public void Deposit(int groupId, int gems)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(gems);
        store.Execute($"""
            INSERT INTO group_wallets (group_id, gems) VALUES ({groupId}, {gems})
            ON CONFLICT DO UPDATE SET gems = min(gems + excluded.gems, {int.MaxValue})
            """);
    }

    /// <exception cref="ApiException">The group has too few gems, a 402 without a code; nothing is taken.</exception>
    public void Withdraw(int groupId, int gems)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(gems);
        if (gems == 0)
            return;
        var changed = store.Execute($"""
            UPDATE group_wallets SET gems = gems - {gems} WHERE group_id = {groupId} AND gems >= {gems}
            """);
        if (changed == 0)
            throw ApiException.Telling(StatusCodes.Status402PaymentRequired, null, "گروه الماس کافی برای این خرید ندارد.");
    }

    /// <summary>The group's wallet as the group record carries it: its one currency, the gem.</summary>
    public JsonArray Entries(int groupId) =>
    [
        new JsonObject
        {
            ["currency"] = new JsonObject { ["id"] = 2, ["type"] = 0, ["name"] = "gem", ["priority"] = 0, ["image"] = "gem" },
            ["amount"] = Balance(groupId),
        },
    ];
}
