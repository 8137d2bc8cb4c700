using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.Thinking;

/// <summary>
/// A test's hold on the bots of its table: seats that every bot stands by, whatever its side, seats that every bot stands
/// against, and seats that carry the bomb. Only a test injects it (through <see cref="Relay.TableDraws"/>); the bots of a table in play think without it.
/// </summary>
internal sealed class Staging(SeatView view, IReadOnlySet<int> spared, IReadOnlySet<int> accused, IReadOnlySet<int> bombed)
{
    // Beyond any friend, so that every other player is suspected before a spared one.
    public const float SparedSuspicion = -10;

    public SeatView View => view;

    public bool IsSpared(int id) => spared.Contains(id);

    /// <summary>
    /// Whether the bot stands by a spared seat now. Not in a stalemate: where the spared are all that the bots could turn on,
    /// the match would never end.
    /// </summary>
    public bool Spares(int id, SeatMemory memory) => IsSpared(id) && !memory.IsStalemate;

    public bool IsAccused(int id) => accused.Contains(id);

    public bool IsBombed(int id) => bombed.Contains(id);

    /// <summary>A staging, or none where the test stages nothing.</summary>
    public static Staging? Of(SeatView view, IReadOnlySet<int>? spared, IReadOnlySet<int>? accused, IReadOnlySet<int>? bombed = null) =>
        spared is null && accused is null && bombed is null
            ? null
            : new(view, spared ?? new HashSet<int>(), accused ?? new HashSet<int>(), bombed ?? new HashSet<int>());
}

/// <summary>Trusts a spared seat above anybody.</summary>
internal sealed class StagedSuspicions(Staging staging, SeatMemory memory, Dice dice) : Suspicions(staging.View, memory, dice)
{
    public override float Of(int player) =>
        staging.Spares(player, Memory) && player != staging.View.Me ? Staging.SparedSuspicion : base.Of(player);
}

/// <summary>
/// Gives a spared seat the floor whenever it asks, and never votes it to defence or out; votes every accused seat to defence,
/// and out when it defends alone. The guardian leaves a bombed seat's bomb to its carrier.
/// </summary>
internal sealed class StagedDayTactics(Staging staging, SeatMemory memory, Suspicions suspicions, Dice dice)
    : DayTactics(staging.View, memory, suspicions, dice)
{
    public override bool AsksForChallenge(int speaker) => staging.IsSpared(speaker) || base.AsksForChallenge(speaker);

    public override bool VotesForDefence(int candidate) =>
        staging.IsAccused(candidate) || (!staging.Spares(candidate, Memory) && base.VotesForDefence(candidate));

    public override bool VotesOut(int defender) =>
        staging.IsAccused(defender) || (!staging.Spares(defender, Memory) && base.VotesOut(defender));

    /// <summary>
    /// The accused share the bots' votes by the voters' seats, one to each in turn, whatever any one voter thinks; a spared
    /// seat is a test's own player, who casts the vote that tips them.
    /// </summary>
    public override int ChooseExile(IReadOnlyCollection<int> defenders)
    {
        var view = staging.View;
        var accused = defenders.Where(staging.IsAccused).Order().ToList();
        if (accused.Count == 0)
            return base.ChooseExile(defenders);
        var voters = Enumerable.Range(0, view.Players)
            .Where(id => view.IsPlaying(id) && !defenders.Contains(id) && !staging.IsSpared(id)).ToList();
        return accused[Math.Max(0, voters.IndexOf(view.Me)) % accused.Count];
    }

    /// <summary>The mayor lets a vote on an accused seat be.</summary>
    public override int DecideAsMayor(List<int> defenders) =>
        defenders.Exists(staging.IsAccused) ? -1 : base.DecideAsMayor(defenders);

    public override int MostSuspected(IEnumerable<int> players) =>
        base.MostSuspected(players.Where(id => !staging.Spares(id, Memory)));

    protected override bool LeavesTheBombTo(int carrier) => staging.IsBombed(carrier);
}

/// <summary>
/// Aims no shot, bomb, gun or night's ability at a spared seat; a spared bomber sets the bomb at once. The bomber plants the
/// bomb on a bombed seat whenever one is offered, spared or not, and no shot is aimed at one, so that its bomb plays out.
/// </summary>
internal sealed class StagedNightTactics(Staging staging, SeatMemory memory, Suspicions suspicions, Dice dice)
    : NightTactics(staging.View, memory, suspicions, dice)
{
    public override int Snipe(IEnumerable<int> offered) => base.Snipe(Unspared(offered).Where(id => !staging.IsBombed(id)));

    public override int Silence(List<int> offered) => base.Silence(Unspared(offered));

    public override (int Receiver, GunnerRole.BulletType Bullet) GiveGun(List<int> offered, int blanks, int realGuns) =>
        base.GiveGun(Unspared(offered), blanks, realGuns);

    public override int Enchant(List<int> offered) => base.Enchant(Unspared(offered));

    protected override bool KeepsTheBomb() => !staging.IsSpared(staging.View.Me) && base.KeepsTheBomb();

    protected override bool IsFairGame(int player) =>
        base.IsFairGame(player) && !staging.Spares(player, Memory) && !staging.IsBombed(player);

    protected override int StagedCarrier(List<int> offered) =>
        offered.FirstOrDefault(id => staging.IsBombed(id) && id != staging.View.Me && !staging.View.IsAlly(id), -1);

    private List<int> Unspared(IEnumerable<int> offered) => [.. offered.Where(id => !staging.Spares(id, Memory))];
}
