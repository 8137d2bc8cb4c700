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
