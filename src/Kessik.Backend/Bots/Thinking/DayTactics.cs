using Kessik.HostRun.Rules;

namespace Kessik.Backend.Bots.Thinking;

/// <summary>A bot's choices by day. They all follow its suspicions, so that a person who watches it can read them.</summary>
internal class DayTactics(SeatView view, SeatMemory memory, Suspicions suspicions, Dice dice)
{
    // Some bots show every thought and raise their hand readily; others keep to themselves.
    private readonly float openness = dice.Between(0.35f, 0.75f);
    private readonly float severity = dice.Between(0.15f, 0.35f);
    private readonly bool isHotTempered = dice.Chance(0.15f);

    /// <summary>What the seat has witnessed.</summary>
    protected SeatMemory Memory => memory;

    /// <summary>The table as the seat sees it.</summary>
    protected SeatView View => view;

    /// <summary>How few of the others the bot suspects enough to vote against; fewer each day that a stalemate lasts.</summary>
    private float Severity => severity + (memory.IsStalemate ? 0.25f * (memory.QuietDays - 1) : 0);

    /// <summary>How long the bot holds the floor. Nobody can hear it, so only long enough for the table to react.</summary>
    public float SpeechLength() => view.Day == 0 ? dice.Between(2, 3) : dice.Between(3.5f, 6.5f);

    /// <summary>The likes or dislikes with which the bot meets a speech; mostly one, or none.</summary>
    public IReadOnlyList<Gesture> ReactionsTo(int speaker)
    {
        if (suspicions.IsKnownEnemy(speaker))
            return isHotTempered ? [Gesture.Dislike, Gesture.Dislike, Gesture.Dislike] : [Gesture.Dislike, Gesture.Dislike];
        if (!dice.Chance(view.Day == 0 ? openness / 2 : openness))
            return [];

        // Applause for an ally is worth its risk only when the ally needs it.
        if (view.IsAlly(speaker) && (IsLostCause(speaker) || !dice.Chance(suspicions.Heat(speaker) > 0 ? 0.8f : 0.3f)))
            return [];
        return suspicions.Standing(speaker) switch
        {
            0 when isHotTempered && view.Day > 0 => [Gesture.Dislike, Gesture.Dislike, Gesture.Dislike],
            < 0.3f => [Gesture.Dislike],
            > 0.7f => [Gesture.Like],
            _ => [],
        };
    }

    /// <summary>A bot asks a friend for the floor when it is under fire, or knows something.</summary>
    public virtual bool AsksForChallenge(int speaker)
    {
        var hasSomethingToSay = suspicions.Heat(view.Me) > 0.25f || view.Others.Exists(suspicions.IsKnownEnemy);
        return dice.Chance(hasSomethingToSay ? 0.25f : 0.03f) && suspicions.Standing(speaker) > 0.6f;
    }

    public bool GrantsChallenge(int asker) => view.IsPlaying(asker) && suspicions.Standing(asker) > 0.25f;

    /// <summary>A rizov votes against an ally only for show: when it can do no harm, or no longer make a difference.</summary>
    public virtual bool VotesForDefence(int candidate) => view.IsAlly(candidate)
        ? dice.Chance(IsLostCause(candidate) ? 0.5f : suspicions.Heat(candidate) < 0 ? 0.2f : 0)
        : suspicions.Standing(candidate) < Severity;

    public virtual bool VotesOut(int defender) => !view.IsAlly(defender) && suspicions.Standing(defender) < Severity + 0.25f;

    /// <summary>-1, a blank vote, when the bot believes in all of them.</summary>
    public virtual int ChooseExile(IReadOnlyCollection<int> defenders) =>
        MostSuspected(defenders.Where(defender => !view.IsAlly(defender) && suspicions.Standing(defender) < 0.8f));

    /// <summary>Citizens want to know once there is something to learn; the others mostly do not.</summary>
    public bool WantsInquiry() =>
        dice.Chance(view.AmIRizov || view.Role == RoleList.Roriva ? 0.3f : memory.UnexplainedDeaths >= 3 ? 0.9f : 0.35f);

    /// <summary>A real gun that is kept kills its holder, so the bot fires by the end of its own speech at the latest.</summary>
    public bool DrawsGun(int speaker, bool hasSpoken) =>
        speaker == view.Me || hasSpoken || (view.IsPlaying(speaker) && suspicions.Standing(speaker) == 0);

    /// <summary>The guardian risks the bomb only for a player whom the town can spare less.</summary>
    public bool StepsInForBomb() =>
        !LeavesTheBombTo(memory.BombCarrier) && view.IsPlaying(memory.BombCarrier) && suspicions.Standing(memory.BombCarrier) > 0.7f
        && dice.Chance(0.6f);

    /// <summary>Whether a test has the carrier guess the bomb's code itself, whatever the guardian thinks of it.</summary>
    protected virtual bool LeavesTheBombTo(int carrier) => false;

    public int GuessPassword() => memory.BombPassword ?? dice.Password();

    /// <summary>The mayor cancels a vote among players whom it trusts (-2), puts out a known enemy, or lets it be (-1).</summary>
    public virtual int DecideAsMayor(List<int> defenders) =>
        defenders.Count > 0 && defenders.TrueForAll(defender => suspicions.Standing(defender) > 0.7f)
            ? -2
            : MostSuspected(defenders.Where(suspicions.IsKnownEnemy));

    /// <summary>The guess of the Beautiful Mind card: a rizov's role for the worst suspect, if there is one to guess.</summary>
    public (int Player, RoleList Role) GuessRole(List<int> players, List<RoleList> roles)
    {
        // A rizov who names another does not score, so it guesses among the other roles.
        var likely = roles.FindAll(role => RoleSides.IsDealtRizov(role) != view.AmIRizov);
        likely.RemoveAll(role => role == view.Role || role == RoleList.God);
        return likely.Count == 0 ? (-1, RoleList.Default) : (MostSuspected(players), dice.OneOf(likely));
    }

    public virtual int MostSuspected(IEnumerable<int> players) =>
        dice.Best(players, id => view.IsAlly(id) ? -100 : suspicions.Of(id));

    public int MostTrusted(IEnumerable<int> players) => dice.Best(players, id => view.IsAlly(id) ? 100 : -suspicions.Of(id));

    /// <summary>An ally whom the whole table has turned on: to stand by them now would only give the next rizov away.</summary>
    private bool IsLostCause(int player) => view.IsAlly(player) && suspicions.Heat(player) > 0.8f;
}
