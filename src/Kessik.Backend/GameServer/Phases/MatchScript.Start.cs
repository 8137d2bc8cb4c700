/*
 * Opens the match in three stages that Match runs in order once the table exists: the roster and
 * the deal, a blind day in which each playing seat gets one Speech, and an intro night that shows
 * players the roles they may know. Each stage is a lazy sequence that sends its messages and then
 * yields a wait, so nothing after a yield runs until that wait is over.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.GameServer.Phases;

// The start of the match, the deal, the blind day and the intro night.
internal sealed partial class MatchScript
{
    private IEnumerable<Step> Start()
    {
        List<int> players = [.. Enumerable.Range(0, ServerTable.Players)];
        // Distinct kinds of role, with NormalCitizen2 left out: the list tells which roles are in
        // play, not how many seats hold each.
        List<RoleType> inPlay = [.. ServerTable.Deck.Distinct().Where(role => role != RoleList.NormalCitizen2).Select(RoleTypes.Of)];
        ToEach(seat => room.HasGameMaster
            ? new GameMasterModeStartGameSuccessResponseModel
            {
                playerLogicalId = seat,
                // The roster names the game master too, as the profiles do; the table takes them out and seats them last.
                allPlayerLogicalIds = [.. players, ServerTable.GameMasterSeat],
                gameMasterLogicalId = ServerTable.GameMasterSeat,
                profiles = [.. room.Profiles],
                playersVoiceChats = [.. room.VoiceChats],
                matchRoles = inPlay,
                removedRoles = [],
            }
            : new StartGameSuccessResponseModel
            {
                playerLogicalId = seat,
                allPlayerLogicalIds = players,
                profiles = [.. room.Profiles],
                playersVoiceChats = [.. room.VoiceChats],
                roles = inPlay,
                removedRoles = [],
            });
        yield return Pause(timings.StartGameHold);

        // Each seat is sent its own role alone; the complete seat-to-role map goes just to the
        // game master, and to nobody when there is none.
        for (var seat = 0; seat < Seats; seat++)
            ToSeat(seat, new RoleDistributionResponse { Role = RoleTypes.Of(table.RoleOf(seat)) });
        ToGameMaster(new GameMasterPlayerRoleBinding
        {
            PlayerRoles = players.ToDictionary(seat => seat, seat => RoleTypes.Of(table.RoleOf(seat))),
        });
        yield return Pause(timings.RoleDistributionWaitTime);
    }

    private IEnumerable<Step> BlindDay()
    {
        ToAll(new BlindDayAnnouncementResponse());
        yield return Pause(timings.DayAnnouncementWaitTime);
        // The order starts from the table's first speaker and is taken once. A seat that leaves
        // later is skipped inside Speech, though the pause after its turn still runs.
        var order = table.Playing(table.FirstSpeaker);
        for (var i = 0; i < order.Count; i++)
        {
            var next = i + 1 < order.Count ? order[i + 1] : -1;
            // The kind Blind rules out challenges and the gun, while likes, stickers and pings are
            // judged as in other turns.
            yield return Step.Run(Speech(order[i], next, timings.DaySpeakingTime, SpeechKind.Blind));
            yield return Pause(timings.WaitTimeBetweenEachStep);
        }
    }

    private IEnumerable<Step> IntroNight()
    {
        ToAll(new DayToNightTransitionResponse());
        yield return Pause(timings.BlindDayToIntroNightTransitionDuration);
        ToAll(new IntroNightAnnouncementResponse());
        yield return Pause(timings.IntroNightAnnouncementWaitTime);
        // Taken from the seats still playing, so one that has already left is not shown to the
        // others.
        var rizov = table.Playing().Where(table.IsRizov).ToList();
        for (var seat = 0; seat < ServerTable.Players; seat++)
        {
            // If seats 2, 5 and 7 are Rizov, seat 5 receives all three with their roles, while
            // seat 4 receives only its own.
            IEnumerable<int> visible = table.IsRizov(seat) ? rizov : [seat];
            ToSeat(seat, new IntroNightVisiblePlayersResponse
            {
                visiblePlayers = [.. visible.Select(shown => new PlayerRoleDto { PlayerId = shown, Role = RoleTypes.Of(table.RoleOf(shown)) })],
            });
        }

        yield return Pause(timings.IntroNightStateWaitTime);
        ToAll(new NightToDayTransitionResponse());
        yield return Pause(timings.IntroNightToDayTransitionDuration);
    }
}
