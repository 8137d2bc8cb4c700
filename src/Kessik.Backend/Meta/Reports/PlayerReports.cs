using System.Globalization;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Reports;

/// <summary>
/// The reasons for which players may report each other, and the reports, which are kept for an operator to read. The
/// match's own report reads two lists, "?t=player" against a player and "?t=god" against the game master; without the
/// query the home page's list is served. A player files a few reports in a while and a few more in a day; a report of the same
/// player at the same match again only replaces what was filed, and is not counted again.
/// </summary>
internal sealed class PlayerReports(Database store, PlayerStore players, TimeProvider time)
{
    /// <summary>
    /// Finds the writer of a server-run match's letter, which the reporting client does not know: the match and the reporter
    /// give whether there was one, and the writer's account, none for a bot.
    /// </summary>
    public Func<Guid, int, (bool Found, int? Account)>? LetterWriters { get; init; }

    private const int NoReason = -1, LongestText = 2000, LongestMatchId = 128;

    /// <summary>How many players, or matches, a player may report in any <see cref="Window"/>: a whole table and its game master.</summary>
    public const int ReportsPerWindow = 12;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    /// <summary>How many a player may report in any day.</summary>
    public const int ReportsPerDay = 40;

    public const string TooManyReports = "too_many_reports";

    private static readonly string[] Mild = ["00:15:00", "01:00:00", "06:00:00", "1 00:00:00"];
    private static readonly string[] Stern = ["03:00:00", "1 00:00:00", "3 00:00:00", "7 00:00:00"];
    private static readonly string[] Harsh = ["1 00:00:00", "3 00:00:00", "7 00:00:00", "30 00:00:00"];

    private static readonly Reason[] Reasons =
    [
        new(0, "نام نامناسب", "نامش زننده یا توهین‌آمیزه.", Stern),
        new(1, "ترک بازی", "وسط بازی میز رو ترک کرد.", Mild),
        new(2, "توهین", "به بازیکن‌ها ناسزا گفت.", Harsh),
        new(3, "سن نادرست", "سنش رو درست وارد نکرده.", Stern),
        new(4, "خراب کردن بازی", "عمداً بازی رو برای بقیه خراب کرد.", Stern),
        new(6, "افشای نقش", "نقش خودش یا دیگری رو لو داد.", Stern),
        new(11, "داوری ناعادلانه", "در جایگاه گرداننده منصف نبود.", Stern),
    ];

    // The table's report looks three of these up by name: the insult (the after-match chat's report), the role named aloud
    // (which asks which role) and the game master's unfairness.
    private static readonly Reason[] AgainstPlayers =
    [
        new(2, "توهین و بی احترامی", "به بازیکن‌ها ناسزا گفت یا بی‌احترامی کرد.", Harsh),
        new(6, "اطلاق نقش", "نقش خودش یا دیگری رو به زبون آورد.", Stern),
        new(4, "خراب کردن بازی", "عمداً بازی رو برای بقیه خراب کرد.", Stern),
        new(1, "ترک بازی", "وسط بازی میز رو ترک کرد یا جواب نداد.", Mild),
        new(0, "نام نامناسب", "نامش زننده یا توهین‌آمیزه.", Stern),
    ];

    private static readonly Reason[] AgainstGameMasters =
    [
        new(11, "رفتار نا عادلانه", "در جایگاه گرداننده با بازیکن‌ها منصف نبود.", Stern),
        new(12, "گرداندن نادرست", "قانون‌های بازی رو درست اجرا نکرد.", Stern),
    ];

    private static readonly HashSet<int> Known = [.. Reasons.Concat(AgainstPlayers).Concat(AgainstGameMasters).Select(reason => reason.Id)];

    public void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/reason/", call => call.Query("t", "") switch
        {
            "" => Describe(Reasons, ""),
            "player" => Describe(AgainstPlayers, "player"),
            "god" => Describe(AgainstGameMasters, "god"),
            _ => throw ApiException.Invalid("The list is \"player\" or \"god\"."),
        });
        routes.SignedIn.Post("/api/report/", call => File(call.Player, call.Body<Report>(), call.Body<Grounds>().Reason));
        routes.SignedIn.Post("/api/report/roriva_letter/", call => FileLetter(call.Player, call.Body<LetterReport>()));
    }

    private Reply File(Player reporter, Report report, int[] reasons) => store.Transaction(() =>
    {
        // A bot, whose id is below every account's, has nobody behind it to report: the report is taken, and nothing filed.
        if (report.Reported < 0 && players.Find(report.Reported) is null
            && reasons.All(Known.Contains) && report.Description.Length <= LongestText && report.MatchUuid.Length <= LongestMatchId)
            return Reply.Done;
        if (players.Get(report.Reported).Id == reporter.Id || report.Description.Length > LongestText
            || report.MatchUuid.Length > LongestMatchId
            || !reasons.All(Known.Contains))
            throw ApiException.Invalid("A report names another player and known reasons, in a short text.");
        var now = time.GetUtcNow();
        if (store.Scalar<long>($"""
                SELECT count(*) FROM reports
                WHERE reporter_id = {reporter.Id} AND reported_id = {report.Reported} AND match_uuid = {report.MatchUuid}
                """) == 0)
        {
            CheckPace(reporter.Id, now, Window, ReportsPerWindow, $"in {Window.TotalMinutes.ToString(CultureInfo.InvariantCulture)} minutes");
            CheckPace(reporter.Id, now, TimeSpan.FromDays(1), ReportsPerDay, "in a day");
        }

        foreach (var reason in reasons.DefaultIfEmpty(NoReason))
        {
            store.Execute($"""
                INSERT OR REPLACE INTO reports (reporter_id, reported_id, match_uuid, reason, description, created)
                VALUES ({reporter.Id}, {report.Reported}, {report.MatchUuid}, {reason}, {report.Description}, {now.ToUnixTimeSeconds()})
                """);
        }

        return Reply.Done;
    });

    /// <summary>Refuses a report past the most that the window lets a player file, and says when the next may come.</summary>
    private void CheckPace(int reporterId, DateTimeOffset now, TimeSpan window, int most, string span)
    {
        var since = (now - window).ToUnixTimeSeconds();
        var filed = store.Query($"""
            SELECT max(created) AS last FROM reports WHERE reporter_id = {reporterId} AND created > {since}
            GROUP BY reported_id, match_uuid ORDER BY last DESC LIMIT {most}
            """, row => row.GetInt64(0));
        if (filed.Count < most)
            return;
        var wait = Math.Max(1, filed[^1] - since);
        throw new ApiException(StatusCodes.Status429TooManyRequests, TooManyReports,
            $"A player may file {most} reports {span}; the next may come in {wait.ToString(CultureInfo.InvariantCulture)} s.");
    }

    private static List<ReasonView> Describe(Reason[] reasons, string type) =>
    [
        .. reasons.Select(reason => new ReasonView(
            reason.Id, $"reason-{reason.Id}", Index: reason.Id, reason.Name, reason.Description, type, RelatedPunishment: "محرومیت از بازی",
            [.. reason.Blocks.Select((duration, i) => new Punishment(i + 1, duration))])),
    ];
    // A host-run table names the letter's writer; a server-run one leaves it to the game server, which knows who wrote it.
    private Reply FileLetter(Player reporter, LetterReport report)
    {
        if (report.Reported is { } named and not 0)
            return File(reporter, new Report(named, report.MatchUuid, report.Description), []);
        if (!Guid.TryParse(report.MatchUuid, out var match) || LetterWriters?.Invoke(match, reporter.Id) is not (true, var writer))
            throw ApiException.Invalid("A letter report names a running match of the reporter that has a letter.");
        // A bot's letter is our own words: there is nobody to report, and the report is taken all the same.
        return writer is { } account ? File(reporter, new Report(account, report.MatchUuid, report.Description), []) : Reply.Done;
    }

    internal sealed record ReasonView(
        int Id, string Uuid, int Index, string Name, string Description, string Type, string RelatedPunishment,
        Punishment[] PunishmentLevels);

    internal sealed record Punishment(int Level, string BlockDuration);

    internal sealed record LetterReport(string MatchUuid, string Description, int? Reported = null);

    internal sealed record Reason(int Id, string Name, string Description, string[] Blocks);

    internal sealed record Report(int Reported, string MatchUuid, string Description);

    internal sealed record Grounds(int[] Reason);
}
