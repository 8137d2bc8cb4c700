/*
 * Defines the achievement catalogue and the figures that progress is measured by. A Career carries
 * a player's totals and the wins grouped by role; each Feat holds a function that turns a Career
 * into one count, and three thresholds for it. A Level pairs a Feat with a Metal and derives its
 * id, threshold, label and reward from the two.
 */
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Meta.Achievements;

/// <summary>What the counters are read from.</summary>
internal sealed record Career(Player Player, ILookup<RoleList, RoleList> WinsByRole)
{
    public int Matches => new[] { Player.City, Player.Rizov, Player.Roriva }.Sum(side => side.Wins + side.Loses);
}

/// <summary>A counter with a bronze, a silver and a gold level. Its id is stored, and so must not change.</summary>
internal sealed record Feat(int Id, string Name, string Description, Motif Motif, int[] Thresholds, Func<Career, int> Count)
{
    public static IReadOnlyList<Feat> All { get; } =
    [
        new(1, "پای ثابت قهوه‌خانه", "بازی‌ها رو تا آخر بازی کن؛ برد و باختش فرقی نداره.", Motif.Tea, [1, 25, 100],
            career => career.Matches),
        new(2, "نگهبان شهر", "در کنار شهروندها بازی رو ببر.", Motif.Shield, [3, 20, 75], career => career.Player.City.Wins),
        new(3, "سایهٔ شب", "در تیم ریزوف بازی رو ببر.", Motif.Hat, [2, 10, 40], career => career.Player.Rizov.Wins),
        new(4, "تک‌سوار", "با نقش روریوا، یک‌تنه بازی رو ببر.", Motif.Moon, [1, 5, 15], career => career.Player.Roriva.Wins),
        new(5, "چشم تیزبین", "با نقش کارآگاه بازی رو ببر.", Motif.Lens, [1, 5, 15],
            career => career.WinsByRole[RoleList.Detective].Count()),
        new(6, "دست شفابخش", "با نقش دکتر بازی رو ببر.", Motif.Heart, [1, 5, 15],
            career => career.WinsByRole[RoleList.Doctor].Count()),
    ];

    /// <summary>
    /// Runs from bronze to gold, the order that Honours relies on to pick a player's next level.
    /// </summary>
    public IEnumerable<Level> Levels => Enum.GetValues<Metal>().Select(metal => new Level(this, metal));
}

/// <summary>
/// The values 0 to 2 index Thresholds and enter each level's stored id, so reordering the members
/// would change both.
/// </summary>
internal enum Metal
{
    Bronze,
    Silver,
    Gold,
}

/// <summary>One achievement.</summary>
internal sealed record Level(Feat Feat, Metal Metal)
{
    public static IEnumerable<Level> All => Feat.All.SelectMany(feat => feat.Levels);

    /// <summary>
    /// Feat 3 at silver gives 3 * 10 + 1 + 1 = 32: the last digit is the metal, counted from 1.
    /// </summary>
    public int Id => Feat.Id * 10 + (int)Metal + 1;

    public int Threshold => Feat.Thresholds[(int)Metal];

    public string Label => $"{Feat.Name} {Metal switch { Metal.Bronze => "برنزی", Metal.Silver => "نقره‌ای", _ => "طلایی" }}";

    public Money Reward => new(Currency.Coin, Metal switch { Metal.Bronze => 100, Metal.Silver => 300, _ => 1000 });
}
