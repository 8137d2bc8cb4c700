namespace Kessik.Backend.Bots.Thinking;

/// <summary>What one player can show of their mind about another.</summary>
internal enum Gesture
{
    Like,
    Dislike,
    Vote,
    ExitVote,
    Shot,
    Challenge,
    Handshake,
}

/// <summary>What a seat has witnessed: who stood against whom, who died how, and what its own nights have taught it.</summary>
internal sealed class SeatMemory(SeatView view)
{
    // However often a gesture is repeated, it tells only so much.
    private const float StrongestStance = 2.5f;
    private const float OvernightFading = 0.85f;

    // Two whole days and nights without a departure.
    private const int StalemateDays = 2;

    private readonly float[,] stances = new float[view.Seats, view.Seats];
    private readonly float[] guilt = new float[view.Seats];
    private readonly int[] survivedShots = new int[view.Seats];
    private readonly List<int> exiledSinceInquiry = [];
    private readonly HashSet<int> inquired = [];
    private List<int> oceanTeam = [];
    private int newInOceanTeam = -1;
    private int lastInquired = -1;
    private int lastShot = -1;
    private int knownGuiltyDead;
    private int livingAtMorning = -1;

    /// <summary>Grows whenever a stance or a verdict changes.</summary>
    public int Revision { get; private set; }

    /// <summary>Who died last night.</summary>
    public IReadOnlyList<int> LastVictims { get; private set; } = [];

    /// <summary>Who has had the bomb before them since this morning; -1 for nobody.</summary>
    public int BombCarrier { get; private set; } = -1;

    /// <summary>Known to whoever set it, and to a guardian who was shown it.</summary>
    public int? BombPassword { get; set; }

    /// <summary>The players who have left the game since an inquiry last told who the dead were.</summary>
    public int UnexplainedDeaths { get; private set; }

    /// <summary>The mornings in a row that found nobody gone since the morning before.</summary>
    public int QuietDays { get; private set; }

    /// <summary>
    /// The table has stopped losing players, and nothing in it would change that: a bot then gives up some of its scruples, so
    /// that the match comes to an end.
    /// </summary>
    public bool IsStalemate => QuietDays >= StalemateDays;

    /// <summary>Above zero where one player has shown themselves against another, and below it where for.</summary>
    public float Stance(int from, int towards) => stances[from, towards];

    /// <summary>What the facts say of a player, from -1 for surely a citizen to 1 for surely not.</summary>
    public float Guilt(int player) => guilt[player];

    public bool HasInquired(int player) => inquired.Contains(player);

    public int SurvivedShots(int player) => survivedShots[player];

    public void Saw(Gesture gesture, int from, int towards)
    {
        if (from == towards || !IsSeat(from) || !IsSeat(towards))
            return;
        var weight = gesture switch
        {
            Gesture.Like => -0.5f,
            Gesture.Dislike => 0.8f,
            Gesture.Vote => 0.5f,
            Gesture.ExitVote => 0.7f,
            Gesture.Shot => 1.5f,
            Gesture.Challenge => -0.6f,
            _ => -2,
        };
        stances[from, towards] = Math.Clamp(stances[from, towards] + weight, -StrongestStance, StrongestStance);
        Revision++;
    }

    /// <summary>The town has put a player out, by its vote or with the gun.</summary>
    public void SawExile(int player)
    {
        if (!IsSeat(player) || exiledSinceInquiry.Contains(player))
            return;
        exiledSinceInquiry.Add(player);
        UnexplainedDeaths++;
    }

    public void SawMorning(IReadOnlyList<int> victims, int bombCarrier)
    {
        (LastVictims, BombCarrier) = (victims, bombCarrier);
        UnexplainedDeaths += victims.Count;

        // Last night's victims are still in the game: those counted are the players whom yesterday left.
        var living = view.Others.Count + (view.AmIPlaying ? 1 : 0);
        QuietDays = victims.Count == 0 && living == livingAtMorning ? QuietDays + 1 : 0;
        livingAtMorning = living;

        // The rizov choose most of the night's victims and every bomb's carrier, and seldom one of their own.
        foreach (var victim in victims)
            Learn(victim, -0.7f);
        Learn(bombCarrier, -0.5f);

        // The Ocean dies of waking anybody but a citizen.
        if (oceanTeam is [var ocean, ..] && newInOceanTeam != ocean)
            Learn(newInOceanTeam, victims.Contains(ocean) ? 0.8f : -1);
        if (IsSeat(lastShot) && view.IsPlaying(lastShot))
            survivedShots[lastShot]++;
        lastShot = newInOceanTeam = -1;

        for (var from = 0; from < view.Seats; from++)
        {
            for (var towards = 0; towards < view.Seats; towards++)
                stances[from, towards] *= OvernightFading;
        }

        Revision++;
    }

    /// <summary>An inquiry has told how many of the dead were no citizens. The new ones are likeliest among the exiled.</summary>
    public void SawInquiry(int guiltyDead)
    {
        foreach (var exile in exiledSinceInquiry)
        {
            var odds = Math.Clamp((guiltyDead - knownGuiltyDead) / (float)exiledSinceInquiry.Count, 0, 1);
            Learn(exile, 0.9f * (2 * odds - 1));
        }

        exiledSinceInquiry.Clear();
        (knownGuiltyDead, UnexplainedDeaths) = (guiltyDead, 0);
    }

    /// <param name="team">The Ocean first, then the players in the order of their waking.</param>
    public void WokeWith(IEnumerable<int> team)
    {
        List<int> members = [.. team.Where(IsSeat).Distinct()];
        newInOceanTeam = members.Count > oceanTeam.Count ? members[^1] : -1;
        oceanTeam = members;
        foreach (var member in members.Where(member => member != newInOceanTeam))
            Learn(member, -1);
    }

    public void Inquired(int player)
    {
        lastInquired = player;
        inquired.Add(player);
    }

    /// <summary>A no clears nobody for certain: the godfather and the Roriva get one too.</summary>
    public void HeardAnswer(bool isRizov) => Learn(lastInquired, isRizov ? 1 : -0.45f);

    public void Shot(int player) => lastShot = player;

    /// <summary>Of two things learnt about a player, the surer one stands.</summary>
    private void Learn(int player, float verdict)
    {
        if (IsSeat(player) && Math.Abs(verdict) >= Math.Abs(guilt[player]))
            guilt[player] = verdict;
        Revision++;
    }

    private bool IsSeat(int id) => id >= 0 && id < view.Seats;
}
