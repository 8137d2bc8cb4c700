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
