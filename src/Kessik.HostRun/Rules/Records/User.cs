namespace Kessik.HostRun.Rules.Records;

/// <summary>The identity of the person at a seat, as the match screen shows it.</summary>
public sealed class User(AvatarModel? avatar, string uuid, string username, int level, DateTime endVipTime)
{
    private string shortUuid = "";

    public AvatarModel? GetAvatarModel() => avatar;

    public void SetAvatar(AvatarModel? avatarModel) => avatar = avatarModel;

    public string GetUUId() => uuid;

    public void SetId(string id) => uuid = id;

    public string ShortUuid() => string.IsNullOrEmpty(shortUuid) ? uuid : shortUuid;

    public void SetShortUuid(string value) => shortUuid = value;

    public string GetUsername() => username;

    public void SetUsername(string value) => username = value;

    public int GetLevel() => level;

    public void SetLevel(int value) => level = value;

    public bool IsVip(DateTime utcNow) => endVipTime > utcNow;

    public void SetVip(DateTime value) => endVipTime = value;

    public UserSmallData GetUserSmallData() => new(uuid, username, level);
}

public interface AvatarPackage
{
    void Apply();
}

/// <summary>Stands for a user's avatar. The picture itself is named by <see cref="PlayerData.avatarId"/>.</summary>
public sealed class AvatarModel : AvatarPackage
{
    public void Apply()
    {
    }
}
