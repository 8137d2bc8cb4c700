/*
 * Checks how the adapter turns the seat-based voice chat calls into calls on a service that knows
 * only the whole room. NotedService stands in for that service: it writes down the name of each
 * call it supports, in order, and throws for the others, so an unexpected call shows up as an
 * exception. One test compares the noted calls after a join and after the switches, and the other
 * makes the join itself fail.
 */
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.HostRun.Context;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

public class LegacyRoomVoiceChatTests
{
    [Fact]
    public async Task The_adapter_joins_through_the_service_with_a_closed_microphone_and_acts_on_everybody_for_one_seat()
    {
        using var client = new TestClient();
        var service = new NotedService();
        var voice = new LegacyRoomVoiceChat(service);

        Assert.True(await voice.Join(4, "match-1"));
        // The id begins with the room's name, and only that part is checked because the rest is
        // not fixed here.
        Assert.StartsWith("match-1_", voice.Id);
        // The order matters: the microphone can be closed only in a room that has been entered.
        Assert.Equal(["JoinRoom match-1", "DeactivateUserTalkAbility"], service.Calls);
        Assert.False(voice.IsMicrophoneEnabled());

        // Forgets the join's calls, so that the next comparison holds just the four switches.
        service.Calls.Clear();
        // Seat 3 is named three times but no seat reaches the service: muting one player deafens
        // the room, and unmuting one undeafens it.
        voice.UnDeafenSpecificPlayer(3);
        voice.SetMutePlayerLocally(3);
        voice.SetUnMutePlayerLocally(3);
        voice.EnableMicrophone();
        Assert.Equal(["Undeafen", "Deafen", "Undeafen", "ActivateUserTalkAbility"], service.Calls);
        // The talk ability was activated just before, yet the adapter still reports a closed
        // microphone, so this value cannot be used to tell whether the player may speak.
        Assert.False(voice.IsMicrophoneEnabled());
    }

    [Fact]
    public async Task A_service_that_fails_the_join_fails_the_task_and_throws_nothing_at_the_caller()
    {
        using var client = new TestClient();
        var voice = new LegacyRoomVoiceChat(new NotedService { Refuses = true });

        // Called outside any assertion on purpose: an exception thrown here directly, and not
        // through the task, would fail the test.
        var joining = voice.Join(4, "match-1");

        await Assert.ThrowsAsync<InvalidOperationException>(() => joining);
        Assert.False(voice.InRoom);
    }

    private sealed class NotedService : IVoiceChatService
    {
        public List<string> Calls { get; } = [];

        public bool Refuses { get; init; }

        public void JoinRoom(string roomId, bool joinDeaf, Action? onJoinComplete)
        {
            // Thrown before the call is noted and before the callback runs, so a refused join
            // leaves no trace in Calls.
            if (Refuses)
                throw new InvalidOperationException("the voice service is not signed in");
            Calls.Add($"JoinRoom {roomId}");
            // Completes within the call, so the adapter's join needs no frames to finish.
            onJoinComplete?.Invoke();
        }

        public void CreateRoom(Action<string> onCreateRoomComplete) => throw new NotSupportedException();

        public void Authenticate(Action onSuccess) => throw new NotSupportedException();

        public void LeaveRoom() => Calls.Add(nameof(LeaveRoom));

        public void RejoinRoom(Action onCompoleteRejoin) => throw new NotSupportedException();

        public void GiveAccessToSpeak(bool state) => throw new NotSupportedException();

        public void ActivateUserTalkAbility() => Calls.Add(nameof(ActivateUserTalkAbility));

        public void Deafen() => Calls.Add(nameof(Deafen));

        public void Undeafen() => Calls.Add(nameof(Undeafen));

        public void DeactivateUserTalkAbility() => Calls.Add(nameof(DeactivateUserTalkAbility));

        public void AdjustOutputVolume(int value) => throw new NotSupportedException();

        public void Logout() => throw new NotSupportedException();

        public void KillSession() => Calls.Add(nameof(KillSession));

        public bool SetMutePlayerLocally(bool state) => throw new NotSupportedException();

        public void ForceDisableMic() => throw new NotSupportedException();
    }
}
