/*
 * Turns toast keys into localized text. The static constructor registers a factory under the
 * resource path before Instance can load from it. That factory builds each entry's localization
 * key from the enum member's name, so renaming a ToastKey member changes which text is looked up.
 */
using System.Globalization;
using Kessik.Engine.Localization;

namespace Kessik.Client.Ui.Toasts;

public sealed record ToastMessageEntry(ToastKey key, LocalizedString message);

/// <summary>The text of each toast key. Of two entries for one key, the later holds.</summary>
public sealed class ToastMessagesConfig(IReadOnlyList<ToastMessageEntry> messages)
{
    public const string ConfigResourcePath = "Localization/Configs/ToastMessagesConfig";

    static ToastMessagesConfig() => Resources.Register(ConfigResourcePath, static () => new ToastMessagesConfig(
        [.. Enum.GetValues<ToastKey>().Except([ToastKey.None]).Select(key => new ToastMessageEntry(key, TextOf($"{key}")))]));

    public static ToastMessagesConfig Instance => Resources.Load<ToastMessagesConfig>(ConfigResourcePath);

    /// <summary>Says that what was shared is now on the clipboard.</summary>
    public static string SharedMessage => TextOf("Shared").GetLocalizedString();

    public string GetMessage(ToastKey key)
    {
        // ToastKey.None gets no entry from the factory, so it ends in the logged error and an
        // empty text, not an exception.
        if (messages.LastOrDefault(entry => entry.key == key) is { } mapped)
            return mapped.message.GetLocalizedString();
        Log.Error($"[ToastMessagesConfig]: No message mapped for key '{key}'.");
        return "";
    }

    /// <summary>
    /// The invariant culture keeps numbers alike on every device: 1.5 in {0} reads "1.5", never
    /// "1,5".
    /// </summary>
    public string GetMessage(ToastKey key, object?[] args) => string.Format(CultureInfo.InvariantCulture, GetMessage(key), args);

    private static LocalizedString TextOf(string name) => new("global_toast_messages", $"Global.Toast.Messages.{name}");
}
