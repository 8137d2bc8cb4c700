using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters.Analytics;

internal static class Text
{
    /// <summary>Every white-space character taken out, wherever it stands; a zero-width non-joiner is not one.</summary>
    public static string RemoveWhiteSpacesFromText(string? text) =>
        string.Concat((text ?? "").Where(static c => !char.IsWhiteSpace(c)));

    public static void Send(GameEvent evt, object sender) => ServiceLocator.Find<EventManager>().Propagate(evt, sender);
}
