using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Commands;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.Bots.ServerRun;
using Kessik.Contracts.Wire;

namespace Kessik.Dev.Soak.ServerRun;

/// <summary>
/// A person's client at a server-run table, played by a bot's thinking: every message to it and from it goes through the
/// contract's serialiser and name table, as over the link. It keeps only what it was told.
/// </summary>
internal sealed class WireSeat(int account, Random random, RpcProtocolV2_0 wire)
{
    private readonly Queue<byte[]> inbox = [];
    private readonly List<(Response Response, bool IsReplayed)> early = [];
    private ClientMatchToken? token;
    private ClientMatchToken? joined;
    private ServerBot? brain;
    private bool isConnected = true;

    public int Account { get; } = account;

    /// <summary>A connection that is lost takes the join with it: the token that comes after it is answered with a join.</summary>
    public bool IsConnected
    {
        get => isConnected;
        set
        {
            isConnected = value;
            if (!value)
                joined = null;
        }
    }

    /// <summary>The seat that the server gave this client.</summary>
    public int Seat { get; private set; } = -1;

    public ServerBot? Brain => brain;

    /// <summary>The seat that its thinking plays, once it knows.</summary>
    public int? ThinkingSeat => brain?.Seat;

    public FinishGameResponse? Result { get; private set; }

    public bool HasEnded { get; private set; }

    public bool WasCancelled { get; private set; }

    /// <summary>Whether the client has left the match for good.</summary>
    public bool HasLeft { get; set; }

    /// <summary>When its thinking next acts; never, once it has left, since what it had planned is never sent.</summary>
    public DateTimeOffset? NextDue => HasLeft ? null : brain?.NextDue;

    /// <summary>What the server sends, as bytes on the wire.</summary>
    public void Deliver(object message) => inbox.Enqueue(wire.PackMessage(message));

    /// <summary>What the server sent, as it came off a real connection.</summary>
    public void Arrived(byte[] message) => inbox.Enqueue(message);

    /// <summary>Reads what has arrived; returns the messages that it sends back, on the wire.</summary>
    public List<byte[]> Read(DateTimeOffset now)
    {
        List<byte[]> replies = [];
        while (inbox.TryDequeue(out var bytes))
        {
            switch (wire.UnpackMessage(bytes))
            {
                case ClientMatchToken given:
                    token = given;
                    // The server gives the token again until it hears the join, which may be on its way: the table that
                    // joined on this connection stays as it is, as the game's own does.
                    if (joined is { } done && (done.matchId, done.token) == (given.matchId, given.token))
                        break;
                    // A client that comes back starts its table afresh, from what the server replays.
                    brain = null;
                    early.Clear();
                    joined = given;
                    replies.Add(wire.PackMessage(new JoinToRoomRequest { matchId = given.matchId, jointClient = given.token, VoiceChatId = $"voice-{Account}" }));
                    break;
                case CancelGameNotification:
                    WasCancelled = true;
                    break;
                case RejoinResponseModel replayed when Inner(replayed) is { } response:
                    Take(response, isReplayed: true, now);
                    break;
                case GeneralResponseModel live when Inner(live) is { } response:
                    Take(response, isReplayed: false, now);
                    break;
            }
        }

        return replies;
    }

    /// <summary>The requests that the client's thinking sends now.</summary>
    public List<byte[]> Act(DateTimeOffset now)
    {
        if (brain is null || token is not { } given || HasLeft)
            return [];
        return [.. brain.Due(now).Select(request => Pack(request, given))];
    }

    /// <summary>The client leaves the match, as its exit button does.</summary>
    public byte[]? Exit() => token is { } given ? Pack(new GameRules.Application.Contract.Boundary.Input.ExitGameRequestModel(), given) : null;

    private byte[] Pack(Request request, ClientMatchToken given)
    {
        request.requesterId = Seat;
        var type = typeof(GeneralGameRequestModel<>).MakeGenericType(request.GetType());
        var envelope = (GeneralGameRequestModel)Activator.CreateInstance(type, given.token, request)!;
        envelope.matchGuid = given.matchId;
        return wire.PackMessage(envelope);
    }

    private void Take(Response response, bool isReplayed, DateTimeOffset now)
    {
        Note(response);
        if (response is StartGameSuccessResponseModel start)
            Seat = start.playerLogicalId;
        else if (response is GameMasterModeStartGameSuccessResponseModel master)
            Seat = master.playerLogicalId;
        // As the client's presenters wait for the table, what comes before the start waits until the seat is known: the
        // thinking plays one seat for good.
        early.Add((response, isReplayed));
        if (Seat < 0)
            return;
        brain ??= new ServerBot(Seat, new Random(random.Next())) { CanSpend = true };
        foreach (var (heard, wasReplayed) in early)
        {
            if (wasReplayed)
                brain.Replay(heard);
            else
                brain.Hear(heard, now);
        }

        early.Clear();
    }

    private void Note(Response response)
    {
        if (response is FinishGameResponse result)
            Result = result;
        else if (response is GameEnded)
            HasEnded = true;
    }

    private static Response? Inner(object envelope) => envelope.GetType().GetField("response")?.GetValue(envelope) as Response;
}
