namespace Kessik.Backend.Bots;

/// <param name="AvatarId">A face that suits the name.</param>
public sealed record BotIdentity(string Name, string AvatarId);

/// <summary>The names under which bots sit down.</summary>
public static class BotNames
{
    // In the order of the client's faces, which it numbers from 1, so that a name's position and one make its avatar.
    private static readonly string[] Names =
    [
        "شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "داریوش",
        "گلنار", "بابک", "رویا", "کیان", "یاسمن", "جمشید", "ترانه", "سیاوش", "مینا", "پویا", "سیمین", "امید", "ستاره",
        "هرمز", "دریا", "مانی", "آذر", "شهاب", "لیلا",
    ];

    /// <summary>How many bots there are.</summary>
    public static int Count => Names.Length;

    /// <summary>Every bot, always in the same order.</summary>
    public static IReadOnlyList<BotIdentity> All { get; } = [.. Names.Select((name, place) => new BotIdentity(name, $"{place + 1}"))];

    /// <summary>The bots of one table, no two alike.</summary>
    public static BotIdentity[] Draw(int count, Random random)
    {
        BotIdentity[] all = [.. All];
        random.Shuffle(all);
        return all[..count];
    }

    /// <summary>
    /// Every bot, shuffled, but for those who would sit beside a person of the same name or the same face: a table has no
    /// twins.
    /// </summary>
    /// <param name="people">The names and faces of the people at the table.</param>
    public static IEnumerable<BotIdentity> Beside(IEnumerable<(string? Name, string? Avatar)> people, Random random)
    {
        var seen = people.ToList();
        var names = seen.Select(person => person.Name).OfType<string>().ToHashSet();
        var faces = seen.Select(person => person.Avatar).OfType<string>().ToHashSet();
        return Draw(Count, random).Where(bot => !names.Contains(bot.Name) && !faces.Contains(bot.AvatarId));
    }
}
