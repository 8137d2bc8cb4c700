using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Chat;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Policy;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.GameServer.Phases;

// The result, the settlement, the after-match chat and the match's end.
internal sealed partial class MatchScript
{
    // The longest line of the after-match chat.
    private const int ChatLineLength = 200;

    /// <summary>
    /// The lines of the after-match chat that a joiner is shown, the last ones said: older lines are forgotten. A joiner is sent
    /// the first <see cref="ChatPageLines"/> of them with its join, and the rest one by one after it, so that no message
    /// outgrows the link, however long the lines.
    /// </summary>
    public const int ChatHistoryLines = 100, ChatPageLines = 20;

    /// <summary>A seat says (or joins) at most this many lines at once, and one more every <see cref="ChatLineInterval"/>.</summary>
    public const int ChatLineBurst = 5;

    public static readonly TimeSpan ChatLineInterval = TimeSpan.FromSeconds(1);

    private readonly HashSet<int> inChat = [];
    // Each line with the time it was said: a line carries its age, which the history gives as it is at the join.
    private readonly Queue<(ChatMessage Line, DateTimeOffset Said)> chat = new();
    private readonly Dictionary<int, Allowance> chatAllowances = [];
    private readonly Dictionary<int, GameMasterScoreType> scores = [];
    private DateTimeOffset? finishedAt;

    /// <summary>The players' ratings of the game master, by seat.</summary>
    public IReadOnlyDictionary<int, GameMasterScoreType> GameMasterScores => scores;

    private string ChannelId => $"match-{room.MatchId}";

    private IEnumerable<Step> End()
    {
        CloseEveryPrompt();
        var roles = Enumerable.Range(0, Seats).Select(table.RoleOf).ToList();
        var rewards = room.Settle(Winner, roles);
        List<PlayerRoleDto> revealed = [.. Enumerable.Range(0, ServerTable.Players)
            .Select(seat => new PlayerRoleDto { PlayerId = seat, Role = RoleTypes.Of(roles[seat]) })];
        var side = Winner switch
        {
            TeamsideRole.Rizov => WinnerSide.Rizov,
            TeamsideRole.Citizen => WinnerSide.Citizen,
            _ => WinnerSide.Independent,
        };
        ToEach(seat => new FinishGameResponse { rolePlayers = revealed, side = side, playerRewards = rewards.GetValueOrDefault(seat) });
        finishedAt = Now;
        if (room.HasGameMaster)
            for (var seat = 0; seat < ServerTable.Players; seat++)
                ToSeat(seat, new GameMasterScoreAvailabilityResponse { IsAvailable = true });
        yield return Step.Until(Now + timings.PostGameDelay);
        ToAll(new GameEnded());
    }

    private bool TakeScore(int seat, Request request)
    {
        // Rated when the match is over, or when the survey after an instant kick asks the players; once a player a match.
        if (request is not GameMasterScoreRequest score || (finishedAt is null && !gameMaster.HasKickedAtOnce) || !room.HasGameMaster
            || seat >= ServerTable.Players || !Enum.IsDefined(score.Score) || scores.ContainsKey(seat) || !room.RateGameMaster(seat, score.Score))
            return false;
        scores[seat] = score.Score;
        return true;
    }

    private bool TakeChat(int seat, ChatRequestModel request)
    {
        if (finishedAt is null)
            return false;
        switch (request)
        {
            // A join sends the room's lines again, so it is counted as a line.
            case JoinToChatRoomRequest when ChatAllowanceOf(seat).TrySpend(Now):
                inChat.Add(seat);
                var aged = chat.Select(said => AgedLine(said.Line, Now - said.Said)).ToList();
                // The chat is live only: a rejoin replays none of it, and the seats' histories keep none.
                room.SendLive(seat, new JoinedChatResponse
                {
                    JoinedPlayer = seat,
                    ChannelId = ChannelId,
                    History = new() { ChatMessages = [.. aged.Take(ChatPageLines)] },
                });
                foreach (var older in aged.Skip(ChatPageLines))
                    room.SendLive(seat, new SendMessageResponse { Message = older });
                return true;
            case SendMessageRequest line when inChat.Contains(seat) && line.ChannelId == ChannelId
                && line.Message?.Trim() is { Length: > 0 and <= ChatLineLength } text
                && ChatAllowanceOf(seat).TrySpend(Now):
                var message = new ChatMessage
                {
                    Message = text,
                    TimeSpan = TimeSpan.Zero,
                    Sender = new()
                    {
                        ProfileName = room.Profiles[seat].name,
                        AvatarId = room.Profiles[seat].avatarId,
                        LogicalId = seat,
                        RoleName = RoleTypes.Of(table.RoleOf(seat)),
                    },
                };
                chat.Enqueue((message, Now));
                while (chat.Count > ChatHistoryLines)
                    chat.Dequeue();
                foreach (var listener in inChat)
                    room.SendLive(listener, new SendMessageResponse { Message = message });
                return true;
            default:
                return false;
        }
    }

    private Allowance ChatAllowanceOf(int seat) =>
        chatAllowances.TryGetValue(seat, out var allowance) ? allowance : chatAllowances[seat] = new(ChatLineBurst, ChatLineInterval);

    private static ChatMessage AgedLine(ChatMessage line, TimeSpan age) =>
        new() { Message = line.Message, TimeSpan = age, Sender = line.Sender };
}
