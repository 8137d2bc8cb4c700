using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;

namespace Kessik.Backend.GameServer.Phases;

// Which part of the match takes a request, and what any player may do at any time of it.
internal sealed partial class MatchScript
{
    // How many emotes of each name each seat has thrown in this match, which decides the step of the emote's price.
    private readonly Dictionary<(int Seat, string Emote), int> emoteUses = [];

    private bool Take(int seat, Request request)
    {
        // A score is also taken in the match, from every player whom the survey after a kick at once asks, the one kicked too.
        if (finishedAt is not null || request is GameMasterScoreRequest)
            return TakeScore(seat, request);
        if (!runner.IsOver && TakeAnyTime(seat, request))
            return true;
        if (seat == ServerTable.GameMasterSeat)
            return TakeGameMaster(seat, request) || TakeSpeech(seat, request);
        if (TakeSpeech(seat, request))
            return true;
        if (TakeVote(seat, request) || TakeAbility(seat, request) || TakeInquiryVote(seat, request))
        {
            // The person's own answer is confirmed on their screen: the step holds a moment so that it can be read.
            if (room.IsPerson(seat))
                answeredAt = Now;
            return true;
        }

        return TakeDefusal(seat, request) || TakeHandshake(seat, request) || TakePurchase(seat, request);
    }

    private bool TakeAnyTime(int seat, Request request)
    {
        switch (request)
        {
            // The throw is paid in the meta server's wallet before anybody sees it; one that cannot be paid is not thrown, and
            // spends neither the cooldown nor a step of the price.
            case PlayerEmoteRequest emote when table.IsPlaying(seat) && emote.EmoteId is { Length: > 0 and <= 64 } id
                && emote.EmoteName is { Length: > 0 and <= 64 } && (emote.ReceiverId == -1 || table.IsPlaying(emote.ReceiverId))
                && IsCooled(seat) && room.PayForEmote(seat, emote.EmoteName, emoteUses.GetValueOrDefault((seat, emote.EmoteName.ToLowerInvariant()))):
                Cooled(seat);
                emoteUses[(seat, emote.EmoteName.ToLowerInvariant())] = emoteUses.GetValueOrDefault((seat, emote.EmoteName.ToLowerInvariant())) + 1;
                ToAll(new PlayerEmoteResponse
                {
                    PlayerId = seat,
                    EmoteId = id,
                    EmoteName = emote.EmoteName,
                    ReceiverId = emote.ReceiverId,
                    EmoteRecordData = [new() { ReceiverId = emote.ReceiverId, EmoteName = emote.EmoteName }],
                });
                return true;
            case ExitGameRequestModel when table.IsPlaying(seat):
                Leave(seat);
                ToSeat(seat, new PlayerDeathResponse());
                ToAll(new LeftGameResponseModel { InactivePlayerId = seat });
                ToAll(new EliminatedPlayerAnnouncementResponse { DeadPlayers = [.. table.Out], EliminatedPlayerId = seat });
                return true;
            // A player already out who walks out leaves only the table: nobody is told, and the match is over for them.
            case ExitGameRequestModel when seat < ServerTable.Players:
                return true;
            default:
                return false;
        }
    }
}
