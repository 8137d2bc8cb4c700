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

    private readonly HashSet<int> inChat = [];
    // Each line with the time it was said: a line carries its age, which the history gives as it is at the join.
    private readonly List<(ChatMessage Line, DateTimeOffset Said)> chat = [];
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
            case JoinToChatRoomRequest:
                inChat.Add(seat);
                ToSeat(seat, new JoinedChatResponse
                {
                    JoinedPlayer = seat,
                    ChannelId = ChannelId,
                    History = new() { ChatMessages = [.. chat.Select(said => AgedLine(said.Line, Now - said.Said))] },
                });
                return true;
            case SendMessageRequest line when inChat.Contains(seat) && line.ChannelId == ChannelId
                && line.Message?.Trim() is { Length: > 0 and <= ChatLineLength } text:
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
                chat.Add((message, Now));
                foreach (var listener in inChat)
                    ToSeat(listener, new SendMessageResponse { Message = message });
                return true;
            default:
                return false;
        }
    }

    private static ChatMessage AgedLine(ChatMessage line, TimeSpan age) =>
        new() { Message = line.Message, TimeSpan = age, Sender = line.Sender };
}
