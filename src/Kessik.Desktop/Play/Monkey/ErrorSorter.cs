using System.Text.RegularExpressions;
using Kessik.Client.Match.ServerRun.Link;

namespace Kessik.Desktop.Play.Monkey;

/// <summary>
/// Tells the errors that are faults of ours from those that the client logs, as it should, when the backend refuses or fails:
/// a failed, refused, late or unreadable answer (a picture's garbled address among them, the supporters' configuration, without
/// which their banners stay off, the supporters' types, without which a supporter package's reward shows the fallback picture
/// and a submitted banner's type goes unreported, the shop's catalogues, whose sections then stay as they were, the event's
/// data, the starter pack, a daily claim, and a seat's
/// profile that failed or, mistyped, names no avatar), a socket that could not connect, and a connection to the game server that
/// was turned away, hung up or fell silent, down to the send that the link's fall meets after its check found it up (the
/// running matches' question logs that as an exception, and home goes on without a rejoin). Its matches run without voice, and
/// the client says so when a speaker is muted.
/// A player's code that names nobody is the server's answer to what was typed, calm or not: the field that took it says so.
/// </summary>
internal sealed partial class ErrorSorter(Action<string> complain)
{
    /// <summary>The faults of ours so far.</summary>
    public int Count { get; set; }

    /// <param name="isCalm">Whether the backend has behaved for a while: then a refusal is no longer excused.</param>
    public void Take(IEnumerable<LogEntry> entries, int action, bool isCalm = false)
    {
        foreach (var entry in entries)
        {
            if (entry.Exception is null && (Voiceless().IsMatch(entry.Message) || UnknownCode().IsMatch(entry.Message) || (!isCalm && Refusal().IsMatch(entry.Message))))
                continue;
            if (!isCalm && entry.Exception is GameServerNotConnectedException)
                continue;
            Count++;
            complain($"error at action {action}: {entry}");
        }
    }

    [GeneratedRegex(
        @"StatusCode: \d{3}|-> (time out|host unreachable)|Parsing Server Response|could not read its answer|SocketIoManger : OnFailure|^Couldn't get sponsored ad data$|^Cohort Check for user: |^No Tab mapping found for SectionType: |^CreateFriendlyMatchRequest Failed : "
        + @"|^disconnect info\. \| Reason: (RemoteConnectionClose|Timeout|ConnectionRejected|ConnectionFailed) |^Connection timeout after \d+ms$"
        + @"|^\[Reconnect\] Failed to reconnect after maximum attempts\.$|^Can't download image from url: "
        + @"|^Request failed \| Code: \d+ \| Error: |^Invalid HTTP code: \d+$|^Response is not image data$|^Texture decode failed$"
        + @"|^\[AdvanceSupporterDataGetterRequesterService\]: The supporters' configuration could not be had; the feature is off\.$"
        + @"|^\[Shop Feature\] (A section could not be filled|The sections could not be refreshed): "
        + @"|^\[Shop\] (The (limited offer|package) \d* was left out|The sections could not be read): |^\[Shop Feature\] The match's (catalogue could not be read|package \d* was left out): "
        + @"|^\[Shop Feature\] A package of the older catalogue is malformed and left out: |^\[SubmitSupportResponse\]: the banner's record could not be read: "
        + @"|^Unhandled error: |^cant find avatar asset with id : 0$|^\[LiveOps\] The event's data could not be had from the server(: |$)"
        + @"|^\[RewardReceiver\] No visual could be resolved for '[a-z]+-supporter'\. Presenting the configured fallback sprite\.$"
        + @"|^\[StarterPack\] The starter pack could not be had from the server: |^\[DailyReward\]: the claim failed: "
        + @"|^\[Supporters\] The submitted support type was not reported: the supporters' types could not be had from the server$")]
    private static partial Regex Refusal();

    [GeneratedRegex(@"^Voice system is not initialized\.$")]
    private static partial Regex Voiceless();

    [GeneratedRegex(@"^Unhandled error: \{""code"":""not_found"",""detail"":""بازیکنی با این شناسه پیدا نشد\.""")]
    private static partial Regex UnknownCode();
}
