using Kessik.Backend.Bots;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Store;
using Kessik.Engine;

namespace Kessik.Backend.Meta.Clans;

/// <summary>A clan that bots found and lead, with its bots and its tag.</summary>
public sealed record BotClan(string Name, string JoinState, string Tag, int[] Bots);

/// <summary>
/// The bots of clans. Their clans stand from the first start, one of each policy and a second open one. While players are in
/// clans, or wait for an answer from one, the bots live on the backend's clock: a bot leader answers players' requests, bots
/// write in the clans where players are, ask to join players' clans by request, and join and leave the open ones, so that the
/// history and the socket carry their events. With no player in any clan they rest.
/// </summary>
public sealed class ClanLife(Database store, Clans clans, ClanChat chat, TimeProvider time) : IAsyncDisposable
{
    /// <summary>How often the bots act, on the backend's clock.</summary>
    public static readonly TimeSpan Beat = TimeSpan.FromSeconds(45);

    /// <summary>How long a bot leader lets a player's request wait before taking them in.</summary>
    public static readonly TimeSpan LeaderPatience = TimeSpan.FromSeconds(20);

    /// <summary>The bots' clans; bot n is the n-th of <see cref="BotNames.All"/>, its id -n. The first bot of each leads.</summary>
    public static IReadOnlyList<BotClan> Founded { get; } =
    [
        new("نگهبانان شب", "close", "NOX", [1, 2, 3, 4, 5]),
        new("کاروان ستاره", "request_only", "KRV", [6, 7, 8, 9, 10]),
        new("شیرهای کویر", "open", "SHR", [11, 12, 13, 14]),
        new("یاران روشن", "open", "YR", [15, 16, 17]),
    ];

    private static readonly string[] Lines =
    [
        "سلام به همه! کسی پایهٔ یه دست بازی هست؟",
        "دیشب عجب بازی‌ای بود، گرداننده حسابی غافلگیرمون کرد.",
        "کی امشب میاد میز؟",
        "به اتحاد خوش اومدید، دوستان.",
        "یادتون نره تگ اتحاد رو کنار اسمتون نشون بدید.",
        "من این دست شهروندم، قول می‌دم!",
        "هر کی ریزوف شد، این بار زود لو نده خودشو.",
        "روریوا بودن سخته ولی کیف داره.",
        "چه خبر از بازی‌های امروز؟",
        "آفرین به همه، خوب بازی کردیم.",
    ];

    private readonly Lock gate = new();
    private ITimer? timer;
    private bool awake;
    private long beats;

    /// <summary>Stops the bots' beat, before the store they write to is closed.</summary>
    public async ValueTask DisposeAsync()
    {
        ITimer? stopping;
        lock (gate)
        {
            (stopping, timer) = (timer, null);
        }

        // A beat that has begun finishes first, so nothing writes to a closed store.
        if (stopping is not null)
            await stopping.DisposeAsync();
    }

    /// <summary>Founds the bots' clans on a new store, and starts to listen for players.</summary>
    public void Start()
    {
        Seed();
        clans.Added += (_, player) => WakeFor(player);
        clans.Asked += (_, player) => WakeFor(player);
        lock (gate)
            timer = time.CreateTimer(_ => Log.Guard(Act), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        if (PlayersAreAbout())
            Wake();
    }

    private void Seed() => store.Transaction(() =>
    {
        if (store.Scalar<long>($"SELECT count(*) FROM clan_bots") > 0)
            return;
        foreach (var (bot, place) in BotNames.All.Select((bot, place) => (bot, place)))
            store.Execute($"INSERT INTO clan_bots (id, profile_name, avatar) VALUES ({-(place + 1)}, {bot.Name}, {bot.AvatarId})");
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        // Each of the bots' clans wears a shield of its own.
        foreach (var (founded, shield) in Founded.Select((founded, place) => (founded, place)))
        {
            var clanId = clans.Found(founded.Name, "", 0, founded.JoinState, -founded.Bots[0], botLed: true, shield);
            foreach (var bot in founded.Bots.Skip(1))
                clans.AddMember(clanId, -bot, "member", now);
            GiveTag(clanId, founded.Tag);
        }
    });

    private void WakeFor(int player)
    {
        if (player > 0)
            Wake();
    }

    private void Wake()
    {
        lock (gate)
        {
            if (awake || timer is null)
                return;
            awake = true;
            timer.Change(Beat, Beat);
        }
    }

    private bool PlayersAreAbout() =>
        store.Scalar<long>($"SELECT count(*) FROM clan_members WHERE player_id > 0") > 0
        || store.Scalar<long>($"SELECT count(*) FROM clan_join_requests WHERE player_id > 0") > 0;

    /// <summary>One beat of the bots' life.</summary>
    public void Act()
    {
        if (!PlayersAreAbout())
        {
            lock (gate)
            {
                awake = false;
                timer?.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            }

            return;
        }

        AnswerRequests();
        KeepTags();
        switch (beats++ % 3)
        {
            case 0:
                Chat();
                break;
            case 1:
                ComeAndGo();
                break;
            default:
                AskToJoin();
                break;
        }
    }

    /// <summary>A bot leader takes in the players who have waited long enough, while there is room.</summary>
    private void AnswerRequests()
    {
        var before = time.GetUtcNow().Subtract(LeaderPatience).ToUnixTimeSeconds();
        var waiting = store.Query($"""
            SELECT r.id, r.clan_id, r.player_id, m.player_id FROM clan_join_requests r
            JOIN clan_members m ON m.clan_id = r.clan_id AND m.role = 'owner'
            WHERE m.player_id < 0 AND r.player_id > 0 AND r.created <= {before} ORDER BY r.id
            """, row => (Id: row.GetInt32(0), Clan: row.GetInt32(1), Player: row.GetInt32(2), Leader: row.GetInt32(3)));
        foreach (var request in waiting)
        {
            store.Transaction(() =>
            {
                store.Execute($"DELETE FROM clan_join_requests WHERE id = {request.Id}");
                var full = clans.MemberCount(request.Clan) >= ClanRules.Capacity;
                if (clans.ClanOf(request.Player) is not null || full || clans.JoinStateOf(request.Clan) == "close")
                {
                    clans.Notify(request.Clan, "join_req_decline", request.Leader, request.Player);
                    return;
                }

                clans.AddMember(request.Clan, request.Player, "member", time.GetUtcNow().ToUnixTimeSeconds());
                store.Execute($"DELETE FROM clan_join_requests WHERE player_id = {request.Player}");
                clans.Notify(request.Clan, "join_req_accept", request.Leader, request.Player);
            });
        }
    }

    /// <summary>A bot leader keeps the clan's tag: extends it as its alarm comes, and takes it again when it was lost.</summary>
    private void KeepTags()
    {
        foreach (var founded in Founded)
        {
            var clanId = store.Scalar<long?>($"SELECT id FROM clans WHERE name = {founded.Name} AND is_bot_led = 1");
            if (clanId is not { } id)
                continue;
            store.Transaction(() =>
            {
                var expiration = store.Scalar<long?>($"SELECT expiration FROM clan_tags WHERE clan_id = {id}");
                var alarm = time.GetUtcNow().AddDays(ClanRules.AlarmDays).ToUnixTimeSeconds();
                if (expiration is null)
                    GiveTag((int)id, founded.Tag);
                else if (expiration < alarm && store.Scalar<string>($"SELECT role FROM clan_members WHERE clan_id = {id} AND player_id = {-founded.Bots[0]}") == "owner")
                {
                    var kind = ClanRules.TagKinds.First(kind => kind.Letters == founded.Tag.Length);
                    var renewed = time.GetUtcNow().Add(kind.Lifetime).ToUnixTimeSeconds();
                    store.Execute($"""
                        UPDATE clan_tags SET expiration = {renewed}, reservation_end = {renewed + (long)kind.Grace.TotalSeconds}, expiry_told = 0
                        WHERE clan_id = {id}
                        """);
                    clans.Notify((int)id, "tag_extended", -founded.Bots[0], null, new() { ["extend_duration"] = renewed - Math.Max(expiration.Value, time.GetUtcNow().ToUnixTimeSeconds()) });
                }
            });
        }

        clans.SweepTags();
    }

    private void GiveTag(int clanId, string letters)
    {
        if (store.Scalar<long>($"SELECT count(*) FROM clan_tags WHERE letters = {letters}") > 0)
            return;
        var kind = ClanRules.TagKinds.First(kind => kind.Letters == letters.Length);
        var expiration = time.GetUtcNow().Add(kind.Lifetime).ToUnixTimeSeconds();
        store.Execute($"DELETE FROM clan_released_tags WHERE letters = {letters}");
        store.Execute($"""
            INSERT INTO clan_tags (clan_id, tag_type, letters, expiration, reservation_end)
            VALUES ({clanId}, {kind.Id}, {letters}, {expiration}, {expiration + (long)kind.Grace.TotalSeconds})
            """);
    }

    /// <summary>In each clan where players are, one of its bots says something.</summary>
    private void Chat()
    {
        foreach (var (clanId, bot) in ClansWithPlayers().Select(clanId => (clanId, Bots(clanId))).Where(clan => clan.Item2.Count > 0)
                     .Select(clan => (clan.clanId, clan.Item2[(int)(beats % clan.Item2.Count)])))
        {
            var line = Lines[(int)((beats + clanId) % Lines.Length)];
            Log.Guard(() => chat.Write(bot, line, $"bot-{Guid.NewGuid():N}"));
        }
    }

    /// <summary>
    /// In each clan where players are, a free bot comes in when the clan is open and has room, or, every other time, the bot
    /// who came last goes.
    /// </summary>
    private void ComeAndGo()
    {
        var coming = beats / 3 % 2 == 0;
        foreach (var clanId in ClansWithPlayers())
        {
            store.Transaction(() =>
            {
                if (coming)
                {
                    if (clans.JoinStateOf(clanId) == "open" && clans.MemberCount(clanId) < ClanRules.Capacity && FreeBot() is { } bot)
                    {
                        clans.AddMember(clanId, bot, "member", time.GetUtcNow().ToUnixTimeSeconds());
                        clans.Notify(clanId, "user_joined", bot, null);
                    }
                }
                else if (store.Scalar<int?>($"""
                    SELECT player_id FROM clan_members WHERE clan_id = {clanId} AND player_id < 0 AND role = 'member'
                    ORDER BY joined DESC, id DESC LIMIT 1
                    """) is { } leaving)
                {
                    clans.Notify(clanId, "user_left", leaving, null);
                    clans.RemoveMember(clanId, leaving);
                }
            });
        }
    }

    /// <summary>A free bot asks to join each players' clan by request that has no bot waiting.</summary>
    private void AskToJoin()
    {
        foreach (var clanId in ClansWithPlayers())
        {
            store.Transaction(() =>
            {
                if (clans.JoinStateOf(clanId) != "request_only"
                    || store.Scalar<long>($"SELECT count(*) FROM clan_join_requests WHERE clan_id = {clanId} AND player_id < 0") > 0
                    || FreeBot() is not { } bot)
                    return;
                clans.KeepRequest(clanId, bot);
            });
        }
    }

    private List<int> ClansWithPlayers() => store.Query($"""
        SELECT DISTINCT c.id FROM clans c JOIN clan_members m ON m.clan_id = c.id WHERE m.player_id > 0 AND c.is_bot_led = 0 ORDER BY c.id
        """, row => row.GetInt32(0)).Concat(store.Query($"""
        SELECT DISTINCT c.id FROM clans c JOIN clan_members m ON m.clan_id = c.id WHERE m.player_id > 0 AND c.is_bot_led = 1 ORDER BY c.id
        """, row => row.GetInt32(0))).ToList();

    private List<int> Bots(int clanId) =>
        store.Query($"SELECT player_id FROM clan_members WHERE clan_id = {clanId} AND player_id < 0 ORDER BY id", row => row.GetInt32(0));

    /// <summary>A bot in no clan and with no request waiting, the one who has rested longest first.</summary>
    private int? FreeBot() => store.Scalar<int?>($"""
        SELECT b.id FROM clan_bots b WHERE NOT EXISTS (SELECT 1 FROM clan_members m WHERE m.player_id = b.id)
        AND NOT EXISTS (SELECT 1 FROM clan_join_requests r WHERE r.player_id = b.id) ORDER BY (-b.id * 7 + {beats}) % 32, b.id LIMIT 1
        """);
}
