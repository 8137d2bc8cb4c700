using Newtonsoft.Json;

namespace Kessik.HostRun.Rules.Records;

/// <summary>The short form in which a <see cref="User"/> travels. The VIP end time is not part of it.</summary>
[method: JsonConstructor]
public sealed record UserSmallData(string uuid, string username, int level)
{
    public UserSmallData(string uuid, string username, int level, long endVipTime) : this(uuid, username, level)
    {
    }

    public User ConvertToUserModel() => new(null, uuid, username, level, DateTime.MinValue);
}

public sealed class UserSmallDataList
{
    public List<UserSmallData> userDataList { get; set; } = [];
}
