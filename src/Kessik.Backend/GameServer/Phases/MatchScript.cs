using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.GameServer.Phases;

/// <summary>
/// One server-run match from its start to its end, as docs/game-server.md tells it: each phase is a part of the script that
/// sends its messages, opens its windows and waits; requests that arrive meanwhile are checked against what is open.
/// </summary>
internal sealed partial class MatchScript
{
    // A match that nobody wins by then is called off; the rules end one long before.
    private const int MaxDays = 40;

    private readonly IMatchRoom room;
    private readonly Timings timings;
    private readonly StepRunner runner;
    private readonly Dictionary<int, List<Prompt>> prompts = [];
    private readonly Dictionary<int, DateTimeOffset> lastReaction = [];
    private ServerTable table = null!;
    // When the person last answered the step that is open, which holds it a moment for them to read their answer.
    private DateTimeOffset? answeredAt;

    public MatchScript(IMatchRoom room, Timings? timings = null)
    {
        this.room = room;
        this.timings = timings ?? Timings.Default;
        runner = new(Match());
    }

    /// <summary>The side that won, once the match has a result; none before, and none for a match called off.</summary>
    public TeamsideRole Winner { get; private set; } = TeamsideRole.None;

    public bool IsOver => runner.IsOver;

    /// <summary>The seats in the game, as the server holds them; empty before the deal.</summary>
    public IReadOnlyList<int> Playing => table?.Playing() ?? [];

    public RoleList RoleOf(int seat) => table?.RoleOf(seat) ?? RoleList.Default;

    public int Day => table?.Day ?? 0;

    /// <summary>When the script next has something to do by itself, if nothing arrives before.</summary>
    public DateTimeOffset? Deadline => runner.Deadline;

    private DateTimeOffset Now => room.Now;

    private int Seats => ServerTable.Players + (room.HasGameMaster ? 1 : 0);

    private bool HasWinner => Winner != TeamsideRole.None;

    public void Advance() => runner.Advance(Now);

    /// <summary>Ends the match where it stands, as when it is called off.</summary>
    public void Stop() => runner.Stop();

    /// <summary>The prompts of a seat that are still open, to send again live to a player who has rejoined.</summary>
    public IEnumerable<Response> OpenPrompts(int seat) =>
        prompts.GetValueOrDefault(seat)?.Where(prompt => prompt.End > Now).Select(prompt => prompt.Response) ?? [];

    /// <summary>
    /// Takes one request from a seat, whose sender the link has checked already: the seat is the connection's, never the one
    /// the request names. A request that is not offered now changes nothing.
    /// </summary>
    /// <returns>Whether it was taken.</returns>
    public bool Handle(int seat, Request request)
    {
        if (table is null || seat < 0 || seat >= Seats)
            return false;
        // A window closes at its end even when the clock's tick is late: the script catches up before it judges the request.
        runner.Advance(Now);
        var taken = Take(seat, request);
        runner.Advance(Now);
        return taken;
    }

    public bool Handle(int seat, ChatRequestModel request)
    {
        if (table is null || seat < 0 || seat >= Seats)
            return false;
        runner.Advance(Now);
        return TakeChat(seat, request);
    }

    private IEnumerable<Step> Match()
    {
        yield return Step.Until(Now + timings.StartGameWaitTime, () => room.HaveAllJoined);
        if (!room.HasAnyoneJoined)
        {
            room.Cancel("No player joined the match");
            yield break;
        }

        table = new ServerTable([.. room.Profiles.Select(profile => (profile.name, profile.avatarId))], room.HasGameMaster,
            room.Chance, room.FirstRole);
        yield return Step.Run(Start());
        yield return Step.Run(BlindDay());
        yield return Step.Run(IntroNight());
        while (!HasWinner && table.Day < MaxDays)
        {
            yield return Step.Run(DayOf());
            if (HasWinner)
                break;
            yield return Step.Run(Night());
        }

        if (!HasWinner)
        {
            room.Cancel("The match ran past its last day");
            yield break;
        }

        yield return Step.Run(End());
    }

    // Post.

    private void ToAll(Response response)
    {
        for (var seat = 0; seat < Seats; seat++)
            room.Send(seat, response);
    }

    /// <summary>One message for each seat, made for that seat.</summary>
    private void ToEach(Func<int, Response> message)
    {
        for (var seat = 0; seat < Seats; seat++)
            room.Send(seat, message(seat));
    }

    private void ToSeat(int seat, Response response)
    {
        if (seat >= 0 && seat < Seats)
            room.Send(seat, response);
    }

    private void ToGameMaster(Response response)
    {
        if (room.HasGameMaster)
            room.Send(ServerTable.GameMasterSeat, response);
    }

    private Step Pause(TimeSpan length) => Step.Until(Now + length);

    // Steps that wait for answers.

    /// <summary>
    /// Whether one person sits at the table among bots. Only then does a step end once all whom it waits for have answered,
    /// the bots' declines counted: its length hides who acts in it only from other people, and there are none.
    /// </summary>
    private bool IsOnePersonAmongBots => Enumerable.Range(0, Seats).Count(room.IsPerson) <= 1;

    /// <summary>
    /// A window that asks for answers: it lasts until <paramref name="end"/>, or until <paramref name="answered"/> holds, and
    /// then for what is left of <see cref="Timings.AnswerHold"/> after the person's own answer, so that its confirmation is
    /// read before the next step; <paramref name="over"/> cuts it short at once, as a decided match does.
    /// </summary>
    private IEnumerable<Step> Window(DateTimeOffset end, Func<bool> answered, Func<bool>? over = null)
    {
        answeredAt = null;
        yield return Step.Until(end, () => over?.Invoke() == true || answered());
        if (over?.Invoke() == true || answeredAt is not { } at || Now >= end)
            yield break;
        var held = at + timings.AnswerHold;
        if (held > Now)
            yield return Step.Until(held < end ? held : end, over);
    }

    /// <summary>
    /// A bot's seat leaves what is open to it unanswered: its hand stays down, its prompts close. Only the room's own bots say
    /// so; a person's seat never does. The script moves on at its next advance.
    /// </summary>
    /// <returns>Whether anything was open to decline.</returns>
    public bool Decline(int seat)
    {
        if (table is null || seat < 0 || seat >= Seats || room.IsPerson(seat))
            return false;
        var declined = false;
        if (vote is { } current && current.MayVote(this, seat))
            declined |= current.Declined.Add(seat);
        if (midDay is { } open && open.MayVote(this, seat))
            declined |= open.Declined.Add(seat);
        if (inquiry is { } asking && table.IsPlaying(seat) && !asking.Voters.Contains(seat))
            declined |= asking.Declined.Add(seat);
        if (prompts.GetValueOrDefault(seat)?.Exists(prompt => prompt.End > Now) == true)
        {
            ClosePrompts(seat);
            declined = true;
        }

        return declined;
    }

    /// <summary>Whether any seat still has a prompt open.</summary>
    private bool IsAnyPromptOpen => prompts.Values.Any(open => open.Exists(prompt => prompt.End > Now));

    private static PlayerTurnDto TurnOf(int current, int next, DateTimeOffset start, DateTimeOffset end) => new()
    {
        CurrentTurn = current,
        NextTurn = next,
        TurnStartTime = start.UtcDateTime,
        TurnEndTime = end.UtcDateTime,
    };

    // Prompts.

    /// <summary>Opens a prompt for one seat until <paramref name="end"/>, and sends it.</summary>
    private void Open(int seat, Response response, DateTimeOffset end, IEnumerable<int>? targets = null)
    {
        var offered = targets?.ToList() ?? [];
        if (response is TargetedAbilityResponse ability)
            ability.AvailablePlayers = offered;
        if (!prompts.TryGetValue(seat, out var open))
            prompts[seat] = open = [];
        open.Add(new(response, end, offered));
        room.Send(seat, response);
    }

    /// <summary>Closes the seat's open prompt of type <typeparamref name="T"/> if it offers the target, and returns it.</summary>
    private Prompt? Answer<T>(int seat, int? target = null) where T : Response => Answer(seat, typeof(T), target);

    private Prompt? Answer(int seat, Type kind, int? target)
    {
        if (prompts.GetValueOrDefault(seat)?.Find(prompt => prompt.Response.GetType() == kind && prompt.End > Now) is not { } prompt)
            return null;
        if (target is { } chosen && !prompt.Targets.Contains(chosen))
            return null;
        prompts[seat].Remove(prompt);
        return prompt;
    }

    private bool HasOpen<T>(int seat) where T : Response =>
        prompts.GetValueOrDefault(seat)?.Exists(prompt => prompt is { Response: T } && prompt.End > Now) == true;

    private void CloseAll<T>() where T : Response
    {
        foreach (var open in prompts.Values)
            open.RemoveAll(prompt => prompt.Response is T);
    }

    private void ClosePrompts(int seat) => prompts.Remove(seat);

    private void CloseEveryPrompt() => prompts.Clear();

    /// <summary>Once per <see cref="Timings.ReactionCooldownTime"/> for each seat.</summary>
    private bool Cooled(int seat)
    {
        if (!IsCooled(seat))
            return false;
        lastReaction[seat] = Now;
        return true;
    }

    /// <summary>Whether the seat's cooldown has run out, without spending it.</summary>
    private bool IsCooled(int seat) =>
        !lastReaction.TryGetValue(seat, out var last) || Now - last >= timings.ReactionCooldownTime;

    private sealed record Prompt(Response Response, DateTimeOffset End, List<int> Targets);
}
