using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.Thinking;

/// <summary>How each role uses its night. Every choice is one of the players offered, or -1 for none.</summary>
internal class NightTactics(SeatView view, SeatMemory memory, Suspicions suspicions, Dice dice)
{
    /// <summary>What the seat has witnessed.</summary>
    protected SeatMemory Memory => memory;

    /// <summary>The table as the seat sees it.</summary>
    protected SeatView View => view;

    /// <summary>The doctor guards whom the rizov would want gone, and itself no oftener than another.</summary>
    public int Heal(List<int> offered) => dice.Best(offered, id => id == view.Me ? 0.3f : -suspicions.Of(id) / 3, whim: 0.8f);

    public int Inquire(List<int> offered)
    {
        var pick = dice.Best(offered, id => memory.HasInquired(id) ? -100 : suspicions.Of(id), whim: 0.8f);
        memory.Inquired(pick);
        return pick;
    }

    /// <summary>A wrong shot costs the professional's life, so it waits until it is fairly sure, or time is short.</summary>
    public virtual int Snipe(IEnumerable<int> offered)
    {
        var pick = dice.Best(offered.Where(id => !suspicions.SeemsBulletproof(id)), suspicions.Of);
        return pick >= 0 && suspicions.Of(pick) > 3 - 0.4f * view.Day ? Aim(pick) : -1;
    }

    public virtual int Silence(List<int> offered) => dice.Chance(0.5f) ? dice.Best(offered, suspicions.Of) : -1;

    public bool AsksAboutTheDead() => memory.UnexplainedDeaths >= 2;

    /// <summary>Waking anybody but a citizen kills the Ocean, who has little to go by on the first night.</summary>
    public int Awaken(List<int> offered) => dice.Chance(view.Day < 2 ? 0.5f : 0.9f) ? MostTrusted(offered) : -1;

    /// <summary>A blank first, to see where it is aimed; the real gun once there is somebody to trust with it.</summary>
    public virtual (int Receiver, GunnerRole.BulletType Bullet) GiveGun(List<int> offered, int blanks, int realGuns)
    {
        var isReal = realGuns > 0 && (blanks <= 0 || (view.Day >= 2 && dice.Chance(0.7f)));
        var receiver = isReal || blanks > 0 ? MostTrusted(offered.Where(id => id != view.Me)) : -1;
        return (receiver, isReal ? GunnerRole.BulletType.Real : GunnerRole.BulletType.Blank);
    }

    /// <summary>The shot of the rizov and of the Roriva.</summary>
    public int Kill(IEnumerable<int> offered) => Aim(MostDangerous(offered));

    /// <summary>The godfather's guess at a role, when he has a reason for one: it kills past the doctor and the shield.</summary>
    public (int Player, RoleList Role)? SixthSense(List<int> offered, List<RoleList> roles)
    {
        var pick = MostDangerous(offered);
        if (pick < 0)
            return null;
        var (guess, odds) = memory.SurvivedShots(pick) > 0 ? (RoleList.DieHard, 0.3f)
            : suspicions.Threat(pick) > 3 ? (RoleList.Detective, 0.3f)
            : (RoleList.Default, 0);
        return roles.Contains(guess) && dice.Chance(odds) ? (pick, guess) : null;
    }

    public virtual int Enchant(List<int> offered) => dice.Best(offered, Danger, whim: 2);

    /// <summary>
    /// There is only one bomb, so the bomber may keep it for a better night. It is not wasted on a player whom the allies
    /// shoot tonight.
    /// </summary>
    public (int Carrier, int Password) PlantBomb(List<int> offered)
    {
        var staged = StagedCarrier(offered);
        if (staged < 0 && KeepsTheBomb())
            return (-1, 0);
        var shots = view.AlliesShots.ToHashSet();
        memory.BombPassword = dice.Password();
        var carrier = staged >= 0 ? staged : dice.Best(offered.Where(id => IsFairGame(id) && !shots.Contains(id)), Danger, whim: 2);
        return (carrier, memory.BombPassword.Value);
    }

    /// <summary>The shot of the rizov, who leave the bomb's carrier to the bomb.</summary>
    public int MostDangerous(IEnumerable<int> offered) => dice.Best(
        offered.Where(id => IsFairGame(id) && id != view.AlliesBomb),
        id => suspicions.SeemsBulletproof(id) ? -100 : Danger(id),
        whim: 1.5f);

    private int MostTrusted(IEnumerable<int> offered) => dice.Best(offered, id => -suspicions.Of(id));

    /// <summary>The player to fear presses us and is believed. One whom the town is after will be gone anyway.</summary>
    private float Danger(int player) => 0.5f * suspicions.Threat(player) - suspicions.Heat(player);

    /// <summary>Whether the bomber keeps the bomb for a later night.</summary>
    protected virtual bool KeepsTheBomb() => !dice.Chance(0.25f + 0.25f * view.Day);

    /// <summary>The seat that a test has the bomb planted on, when it is offered; -1 leaves the bomber to choose.</summary>
    protected virtual int StagedCarrier(List<int> offered) => -1;

    /// <summary>Whom the bot may aim its shot or its bomb at.</summary>
    protected virtual bool IsFairGame(int player) => player != view.Me && !view.IsAlly(player);

    private int Aim(int player)
    {
        memory.Shot(player);
        return player;
    }
}
