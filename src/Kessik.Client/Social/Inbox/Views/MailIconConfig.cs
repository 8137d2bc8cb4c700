namespace Kessik.Client.Social.Inbox;

/// <summary>The pictures of the categories, shipped with the game.</summary>
public sealed class MailIconConfig
{
    public const string ResourceName = "MailBox Logo Config";

    public List<IconConfigData> IconConfigDatas { get; init; } = [];

    /// <summary>Ships the configuration under its resource name.</summary>
    internal static void Register() => Resources.Register(ResourceName, () => new MailIconConfig
    {
        IconConfigDatas =
        [
            Row(CategoryType.Out_Of_Service, Emblem.Moon),
            Row(CategoryType.New_Update, Emblem.Sparkle),
            Row(CategoryType.Update_Log, Emblem.Star),
            Row(CategoryType.Gift, Emblem.Gift),
            Row(CategoryType.Ban, Emblem.Lock),
            Row(CategoryType.Leaderboard, Emblem.Cup),
            Row(CategoryType.Default, Emblem.Tea),
        ],
    });

    // The emblems are drawn at any size, so one serves as both pictures.
    private static IconConfigData Row(CategoryType category, Symbol emblem) => new(category, emblem.Sprite, emblem.Sprite);
}
