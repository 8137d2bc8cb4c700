using Kessik.Backend.Bots.Thinking;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.Staging;

/// <summary>Trusts a spared seat above anybody.</summary>
internal sealed class StagedSuspicions(TableStaging staging, SeatView view, SeatMemory memory, Dice dice) : Suspicions(view, memory, dice)
{
    protected override float Reckon(int player) =>
        staging.Spares(player, Memory) && player != View.Me ? TableStaging.SparedSuspicion : base.Reckon(player);
}

/// <summary>
/// Gives a spared seat the floor whenever it asks, and never votes it to defence or out; votes every accused seat to defence,
/// and out when it defends alone. The guardian leaves a bombed seat's bomb to its carrier.
/// </summary>
internal sealed class StagedDayTactics(TableStaging staging, SeatView view, SeatMemory memory, Suspicions suspicions, Dice dice)
    : DayTactics(view, memory, suspicions, dice)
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
        var accused = defenders.Where(staging.IsAccused).Order().ToList();
        if (accused.Count == 0)
            return base.ChooseExile(defenders);
        var view = View;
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
internal sealed class StagedNightTactics(TableStaging staging, SeatView view, SeatMemory memory, Suspicions suspicions, Dice dice)
    : NightTactics(view, memory, suspicions, dice)
{
    public override int Snipe(IEnumerable<int> offered) => base.Snipe(Unspared(offered).Where(id => !staging.IsBombed(id)));

    public override int Silence(List<int> offered) => base.Silence(Unspared(offered));

    public override (int Receiver, GunnerRole.BulletType Bullet) GiveGun(List<int> offered, int blanks, int realGuns) =>
        base.GiveGun(Unspared(offered), blanks, realGuns);

    public override int Enchant(List<int> offered) => base.Enchant(Unspared(offered));

    protected override bool KeepsTheBomb() => !staging.IsSpared(View.Me) && base.KeepsTheBomb();

    protected override bool IsFairGame(int player) =>
        base.IsFairGame(player) && !staging.Spares(player, Memory) && !staging.IsBombed(player);

    protected override int StagedCarrier(List<int> offered) =>
        offered.FirstOrDefault(id => staging.IsBombed(id) && id != View.Me && !View.IsAlly(id), -1);

    private List<int> Unspared(IEnumerable<int> offered) => [.. offered.Where(id => !staging.Spares(id, Memory))];
}
