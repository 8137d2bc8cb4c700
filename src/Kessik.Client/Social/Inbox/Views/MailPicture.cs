using Kessik.Client.Net.Images;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Inbox;

internal static class MailPicture
{
    /// <summary>Shows the category's <paramref name="sprite"/>, until the message's own picture has arrived, if it has one.</summary>
    public static Icon ShowMail(this Icon icon, Sprite? sprite, string? link)
    {
        if (sprite is not null)
            icon.Symbol = sprite;
        if (!string.IsNullOrEmpty(link))
            ServiceLocator.Find<ImageLoadManager>()
                .SetImage(link, texture => ImageSetUtilities.SetImageFromTexture(icon, texture));
        return icon;
    }

    /// <summary>The text on one line, and cut with "..." if it has <paramref name="length"/> characters or more.</summary>
    public static string CreateDescriptionSummary(string? text, int length) =>
        (text ?? "").Replace('\n', ' ') is var line && line.Length < length ? line : $"{line[..length]}...";

    /// <summary>The day in the solar calendar as the mailbox writes it: ۱۴۰۳/۱/۱.</summary>
    public static string CreatedTime(DateTime date)
    {
        var (year, month, day) = Persian.DateOf(date);
        return Persian.Digits($"{year}/{month}/{day}");
    }
}
