using Kessik.Client.Net.Images;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Inbox;

internal static class MailPicture
{
    /// <summary>Shows the category's emblem, until the message's own picture has arrived, if it has one.</summary>
    public static Icon ShowMail(this Icon icon, CategoryType category, string? link)
    {
        icon.Symbol = category switch
        {
            CategoryType.Out_Of_Service => Emblem.Moon,
            CategoryType.New_Update => Emblem.Sparkle,
            CategoryType.Update_Log => Emblem.Star,
            CategoryType.Gift => Emblem.Gift,
            CategoryType.Ban => Emblem.Lock,
            CategoryType.Leaderboard => Emblem.Cup,
            _ => Emblem.Tea,
        };
        if (!string.IsNullOrEmpty(link))
            ServiceLocator.Find<ImageLoadManager>().SetImage(link, texture => ImageSetUtilities.SetImageFromTexture(icon, texture));
        return icon;
    }

    /// <summary>The text on one line, and cut with "..." if it has <paramref name="length"/> characters or more.</summary>
    public static string CreateDescriptionSummary(string? text, int length) =>
        (text ?? "").Replace('\n', ' ') is var line && line.Length < length ? line : $"{line[..length]}...";
}
