/*
 * Checks who is heard by whom in a voice room, first through a whole server-run match and then on
 * VoiceFloors alone. The match test steps the game with RunUntil until LastChange finds the wanted
 * message in the game master's post, then compares the full seat-by-seat table with a rule for
 * that phase. Its steps follow the order of the match, so they cannot be swapped. The second test
 * drives hold, release and expiry by hand on the test's own clock.
 */
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.Tests.GameServer;
using Kessik.Backend.Voice;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Voice;

/// <summary>The floor that the game server holds in a server-run match's voice room, as a real match goes through its phases.</summary>
public sealed class VoiceFloorTests : GameServerTest
{
    /// <summary>
    /// Player seats run from 0 to Players - 1; the one more is for the game master.
    /// </summary>
    private const int Seats = ServerTable.Players + 1;

    [Fact]
    public async Task Each_phase_lets_only_its_speakers_be_heard_and_at_night_only_by_the_rizov_and_the_game_master()
    {
        var (match, people) = await Seat(2, seed: 3, gameMaster: true);
        var master = people[1];
        var room = Rooms.Find(match)!;
        var floors = Backend.Voice.Floors;
        var voiceRoom = VoiceAccess.RoomOf(match);
        bool[,] Heard()
        {
            var heard = new bool[Seats, Seats];
            for (var speaker = 0; speaker < Seats; speaker++)
            {
                for (var listener = 0; listener < Seats; listener++)
                    heard[speaker, listener] = floors.Lets(voiceRoom, $"{speaker}", $"{listener}");
            }

            return heard;
        }

        // The rule is asked with the speaker first, and a seat paired with itself is expected
        // unheard whatever the rule says. With from == 4, row 4 must be true except at column 4,
        // and the other rows false.
        void Expect(Func<int, int, bool> rule, string moment)
        {
            var heard = Heard();
            for (var speaker = 0; speaker < Seats; speaker++)
            {
                for (var listener = 0; listener < Seats; listener++)
                {
                    var expected = speaker != listener && rule(speaker, listener);
                    Assert.True(expected == heard[speaker, listener], $"{moment}: seat {speaker} to seat {listener} should be {(expected ? "heard" : "unheard")}");
                }
            }
        }

        Expect((_, _) => false, "before the match begins");

        RunUntil(() => LastChange(master) is BlindDayPlayerSpeakingResponse);
        var speaker = ((BlindDayPlayerSpeakingResponse)LastChange(master)!).PlayerTurnDto.CurrentTurn;
        Expect((from, _) => from == speaker, "a turn of the blind day");

        RunUntil(() => LastChange(master) is IntroNightAnnouncementResponse);
        Expect((_, _) => false, "the intro night");

        RunUntil(() => LastChange(master) is DayPlayerSpeakingResponse);
        speaker = ((DayPlayerSpeakingResponse)LastChange(master)!).PlayerTurnDto.CurrentTurn;
        Expect((from, _) => from == speaker, "a turn of the first day");
        // A listener name that is no seat number hears nothing, even from the seat whose turn it
        // is.
        Assert.False(floors.Lets(voiceRoom, $"{speaker}", "a watcher"));

        RunUntil(() => LastChange(master) is NightAnnouncementResponse);
        var rizov = Enumerable.Range(0, ServerTable.Players).Where(seat => RoleSides.SideOf(room.RoleOf(seat)) == TeamsideRole.Rizov).ToList();
        // Without a rizov the night rule would expect silence throughout and prove nothing about
        // who may speak.
        Assert.NotEmpty(rizov);
        var playing = room.Playing;
        // A speaker must be a rizov still in play, while a listener need only be a rizov or the
        // game master, so a rizov who is out still hears.
        Expect((from, to) => rizov.Contains(from) && playing.Contains(from) && (rizov.Contains(to) || to == ServerTable.GameMasterSeat),
            "the night");

        RunUntil(() => room.IsOver);
        Expect((_, _) => false, "after the match");
    }

    [Fact]
    public void A_room_that_no_game_decides_forwards_to_all_and_a_released_one_stays_shut_until_its_passes_expire()
    {
        var floors = new VoiceFloors(Time);
        Assert.True(floors.Lets("free", "1", "2"));

        floors.Hold("table", new Everyone());
        Assert.True(floors.Lets("table", "1", "2"));
        floors.Release("table", TimeSpan.FromHours(1));
        // Everyone would still say yes, so the refusal comes from the release.
        Assert.False(floors.Lets("table", "1", "2"));

        Time.Advance(TimeSpan.FromHours(2));
        // Two hours outlast the one given to "table", which forwards again. "another" was not held
        // before, yet its release shuts it, and its hour starts only now.
        floors.Release("another", TimeSpan.FromHours(1));
        Assert.True(floors.Lets("table", "1", "2"));
        Assert.False(floors.Lets("another", "1", "2"));
    }

    /// <summary>The last message to the account that changed who hears whom.</summary>
    private Response? LastChange(int account) =>
        Live(Post.Of(account).Where(message => !IsReplay(message))).LastOrDefault(message => VoiceRules.Changers.Contains(message.GetType()));

    private sealed class Everyone : IVoiceFloor
    {
        public bool Lets(string speaker, string listener) => true;
    }
}
