using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;

namespace Kessik.Backend.GameServer.Phases;

// The chaos: when three are left, they speak together and then shake hands; the one whom nobody chose leaves.
internal sealed partial class MatchScript
{
    // After this many rings, in which every hand was shaken once, the lottery decides.
    private const int ChaosRounds = 3;

    private Dictionary<int, int>? handshakes;

    private IEnumerable<Step> Chaos(List<int> three)
    {
        for (var round = 0; round < ChaosRounds; round++)
        {
            // Every ring begins with the three speaking together: a repeat is argued out again before the hands are.
            var end = Now + timings.ChaosSpeakingTime;
            ToAll(new ChaosStartedAnnouncementResponse { InChaosPlayers = [.. three], StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime });
            // One of the three who walks out leaves two, and the match is decided: nobody shakes hands any more.
            yield return Step.Until(end, () => HasWinner);
            if (HasWinner)
                yield break;

            end = Now + timings.ChaosHandshakingTime;
            handshakes = [];
            var picks = handshakes;
            foreach (var seat in three)
                Open(seat, new ChaosHandshakingResponse
                {
                    PlayerId = seat,
                    CandidatePlayers = [.. three.Where(other => other != seat)],
                    StartTime = Now.UtcDateTime,
                    EndTime = end.UtcDateTime,
                }, end);
            yield return Step.Until(end, () => three.All(picks.ContainsKey) || HasWinner);
            handshakes = null;
            if (HasWinner)
                yield break;
            // The last hand shaken before the window's end shows on its chooser's seat a moment before the outcome clears it.
            if (Now < end)
                yield return Pause(timings.WaitTimeBetweenEachStep);
            foreach (var seat in three.Where(seat => !picks.ContainsKey(seat)))
            {
                var others = three.Where(other => other != seat).ToList();
                Shake(picks, seat, others[room.Chance.Next(others.Count)]);
            }

            var alone = three.Where(seat => !picks.ContainsValue(seat)).ToList();
            ToAll(new ChaosHandshakingResultResponse { IsOver = alone.Count > 0 });
            yield return Pause(timings.HandshakingResultWaitTime);
            if (alone.Count > 0)
            {
                yield return Step.Run(alone.Count == 1 ? Eliminate(alone[0]) : Lottery(alone));
                yield break;
            }
        }

        yield return Step.Run(Lottery(three));
    }

    private bool TakeHandshake(int seat, Request request)
    {
        if (request is not ChaosHandshakingSelectionRequest pick || handshakes is not { } picks || picks.ContainsKey(seat)
            || !table.IsPlaying(seat) || pick.selectedPlayer == seat || !table.IsPlaying(pick.selectedPlayer))
            return false;
        ClosePrompts(seat);
        Shake(picks, seat, pick.selectedPlayer);
        return true;
    }

    private void Shake(Dictionary<int, int> picks, int voter, int candidate)
    {
        picks[voter] = candidate;
        ToAll(new ChaosHandshakeSelectResponse { VoterId = voter, CandidateId = candidate });
    }
}
