using Kessik.Client.Net.Images;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Inbox;

internal static class MailPicture
{
    /// <summary>Shows the category's emblem, until the message's own picture has arrived, if it has one.</summary>
    public static Icon ShowMail(this Icon icon, CategoryType category, string? link, bool asLogo = false)
    {
        var pictures = MailIconConfig.Of(category);
        if ((asLogo ? pictures?.logoSprite : pictures?.iconSprite) is { } sprite)
            icon.Symbol = sprite;
        if (!string.IsNullOrEmpty(link))
            ServiceLocator.Find<ImageLoadManager>()
                .SetImage(link, texture => ImageSetUtilities.SetImageFromTexture(icon, texture));
        return icon;
    }

    /// <summary>The text on one line, and cut with "..." if it has <paramref name="length"/> characters or more.</summary>
    public static string CreateDescriptionSummary(string? text, int length) =>
        (text ?? "").Replace('\n', ' ') is var line && line.Length < length ? line : $"{line[..length]}...";
}
