using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Inbox;

/// <summary>What a message in the inbox is about.</summary>
public enum CategoryType
{
    Out_Of_Service,
    New_Update,
    Update_Log,
    Gift,
    Ban,
    Leaderboard,
    Default,
}

/// <summary>The pictures of a category of messages. Of several rows for one category, the first counts.</summary>
public sealed record IconConfigData(CategoryType categoryType, Sprite iconSprite, Sprite logoSprite);

public static class MailIconConfig
{
    public static IReadOnlyList<IconConfigData> IconConfigDatas { get; } =
    [
        Row(CategoryType.Out_Of_Service, Emblem.Moon),
        Row(CategoryType.New_Update, Emblem.Sparkle),
        Row(CategoryType.Update_Log, Emblem.Star),
        Row(CategoryType.Gift, Emblem.Gift),
        Row(CategoryType.Ban, Emblem.Lock),
        Row(CategoryType.Leaderboard, Emblem.Cup),
        Row(CategoryType.Default, Emblem.Tea),
    ];

    public static IconConfigData? Of(CategoryType category) =>
        IconConfigDatas.FirstOrDefault(row => row.categoryType == category);

    // The emblems are drawn at any size, so one serves as both pictures.
    private static IconConfigData Row(CategoryType category, Symbol emblem) => new(category, emblem.Sprite, emblem.Sprite);
}
