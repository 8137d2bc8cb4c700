using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Supporters;

/// <summary>One banner that a bot writes.</summary>
/// <param name="Bot">The bot's place among the bots, from 1.</param>
/// <param name="Answers">The place in <see cref="SupporterBots.Banners"/> of the banner it answers, or none.</param>
/// <param name="Mentions">The mentioned bot's place and the mention type, or none.</param>
public sealed record BotBanner(int Bot, string Type, string Reason, string Motto, string? Telegram = null, string? Instagram = null,
    string? Rubika = null, int? Answers = null, (int Bot, string Kind)? Mentions = null);

/// <summary>
/// The bots' banners, so that the supporters' lists are never empty: written on a fresh store, and again at a start where
/// none of them is left within the listing period, approved over the last days, with the reactions of other bots.
/// </summary>
public sealed class SupporterBots(Database store, Supporters supporters, TimeProvider time)
{
    public static IReadOnlyList<BotBanner> Banners { get; } =
    [
        new(1, "vip-supporter", SupporterRules.Purchase, "هر شب یک دست دیگر؛ تا صبح کنار هم می‌مانیم.", Telegram: "shirin_shab"),
        new(4, "pro-supporter", SupporterRules.Reward, "شهر بیدار است تا وقتی ما بیداریم.", Instagram: "kaveh.bidar"),
        new(6, "bronze-supporter", SupporterRules.Purchase, "به همهٔ کارآگاه‌های کم‌حرف: حرف آخر با شماست."),
        new(7, "vip-supporter", SupporterRules.Honorary, "ریزوف‌ها بدانند: امشب چراغ‌ها روشن می‌ماند.", Rubika: "rostam_cheragh",
            Mentions: (8, "rival")),
        new(3, "pro-supporter", SupporterRules.Purchase, "سلام به رفقای میز هفت؛ بازی بی شما مزه ندارد.", Mentions: (9, "friend")),
        new(10, "bronze-supporter", SupporterRules.Reward, "دروغ را از چشم‌ها می‌خوانم، نه از حرف‌ها.", Telegram: "sohrab_cheshm"),
        new(8, "vip-supporter", SupporterRules.Purchase, "رستم جان، چراغ روشن بماند؛ ما هم بیداریم و منتظر.", Answers: 3,
            Mentions: (7, "rival")),
        new(12, "pro-supporter", SupporterRules.Purchase, "برای هر که به من رأی داد و اشتباه کرد: بخشیدمت!", Instagram: "parisa.vote"),
        new(15, "bronze-supporter", SupporterRules.Purchase, "صبر کن، گوش کن، بعد رأی بده."),
        new(2, "vip-supporter", SupporterRules.Reward, "روریوا یا شهر، مهم این است که با هم بخندیم.", Mentions: (1, "heart"),
            Telegram: "bahram_khande"),
        new(9, "pro-supporter", SupporterRules.Purchase, "جواب تو را با یک لبخند می‌دهم؛ بقیه‌اش سر میز.", Answers: 4,
            Mentions: (3, "thanks")),
        new(18, "bronze-supporter", SupporterRules.Honorary, "از کسیک ممنونم؛ اینجا دوست‌هایی پیدا کردم که واقعی‌اند."),
    ];

    /// <summary>Writes the bots' banners unless some are still listed; inside one transaction.</summary>
    public void Seed() => store.Transaction(() =>
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var since = now - (long)SupporterRules.ListingPeriod.TotalSeconds;
        if (store.Scalar<long>($"SELECT count(*) FROM supports WHERE player_id < 0 AND state = 'approved' AND approval_date >= {since}") > 0)
            return;
        var random = new Random(Banners.Count);
        var ids = new List<int>();
        foreach (var (banner, place) in Banners.Select((banner, place) => (banner, place)))
        {
            var id = supporters.Grant(-banner.Bot, banner.Type, banner.Reason);
            // The first is the oldest, ten hours apart, the last an hour ago: all within the listing period.
            var approved = now - (long)TimeSpan.FromHours(1 + (Banners.Count - 1 - place) * 10).TotalSeconds;
            string? Link(int network, string? handle) => handle is null ? null : $"https://{SupporterRules.Networks[network].Hosts[0]}/{handle}";
            supporters.Keep(id, new(banner.Motto, Link(0, banner.Instagram), Link(1, banner.Telegram), Link(2, banner.Rubika),
                banner.Answers is { } answered ? ids[answered] : null, banner.Mentions?.Kind, banner.Mentions is { } mention ? -mention.Bot : null),
                approved - (long)SupporterRules.ApprovalDelay.TotalSeconds, approved);
            ids.Add(id);
            var reactors = Enumerable.Range(1, Bots.BotNames.Count).Where(bot => bot != banner.Bot).ToArray();
            random.Shuffle(reactors);
            foreach (var reactor in reactors.Take(random.Next(2, 12)))
                supporters.ReactAs(-reactor, id, SupporterRules.Reactions[Math.Min(random.Next(7), random.Next(7)) % SupporterRules.Reactions.Count].Slug);
        }
    });
}
