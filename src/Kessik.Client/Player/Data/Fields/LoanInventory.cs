using Kessik.Core.Data;
using Newtonsoft.Json;

namespace Features.Core.DataManagement;

/// <summary>The owned items of one kind that expire.</summary>
public sealed class LoanInventoryItems<T>() : ClassDataField<List<T>>(DataFieldCategory.Feature);

/// <summary>An avatar on loan, and when the loan ends.</summary>
public sealed class LoanAvatarInventory(string avatarId, DateTimeOffset expiresAt)
{
    [JsonProperty("avatarId")]
    private readonly string avatarId = avatarId;

    [JsonProperty("expiresAt")]
    private readonly DateTimeOffset expiresAt = expiresAt;

    public string GetAvatarId() => avatarId;

    public DateTimeOffset GetExpiresAt() => expiresAt;
}
