/*
 * Checks the two switches of MicrophoneManager: the own microphone through ChangeState and the
 * local mute list through ChangeMutePlayerState. Talk switches are observed in the voice service's
 * log lines, and mutes in the JSON that DataStore keeps. ChangeState works without a registered
 * PhotonVoiceCoreService, but muting needs one.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.HostRun.Voice;

public sealed class MicrophoneManagerTests
{
    /// <summary>
    /// TalkSwitches compares whole messages, so both texts must equal the logged lines exactly.
    /// </summary>
    private const string Activate = "[PhotonService]: ActivateUserTalkAbility";
    private const string Deactivate = "[PhotonService]: DeactivateUserTalkAbility";

    [Fact]
    public void The_microphone_starts_open_and_each_press_switches_the_voice_service_even_one_registered_late()
    {
        using var client = new TestClient();
        var microphone = new MicrophoneManager();
        // This press closes the microphone with no service registered, so it leaves no log line.
        // Only the two later presses do, which is why the expected list starts with Activate.
        Assert.False(microphone.ChangeState());

        ServiceLocator.Register(new PhotonVoiceCoreService());
        Assert.True(microphone.ChangeState());
        Assert.False(microphone.ChangeState());

        Assert.Equal([Activate, Deactivate], TalkSwitches(client));
    }

    [Fact]
    public void A_mute_is_stored_applied_in_the_speakers_turn_and_lifted_by_a_second_press()
    {
        using var client = new TestClient();
        ServiceLocator.Register(new PhotonVoiceCoreService());
        var microphone = new MicrophoneManager();

        Assert.True(microphone.ChangeMutePlayerState(3));
        Assert.Equal("""{"mutedPlayerIds":[3]}""", Stored());
        // A second manager sees the mute as well, because the list comes from the store.
        Assert.True(new MicrophoneManager().CheckMutePlayerState(3));
        Assert.False(microphone.CheckMutePlayerState(4));

        Assert.False(microphone.ChangeMutePlayerState(3));
        Assert.Equal("""{"mutedPlayerIds":[]}""", Stored());
        Assert.False(microphone.CheckMutePlayerState(3));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[3]")]
    [InlineData("""{"mutedPlayerIds":null}""")]
    public void A_new_match_or_an_unreadable_list_mutes_nobody(string stored)
    {
        using var client = new TestClient();
        ServiceLocator.Register(new PhotonVoiceCoreService());
        // Player 3 is muted before the manager is built and the list is overwritten afterwards, so
        // a copy kept from construction would fail the check.
        DataStore.Set<MutePlayerLocally>("""{"mutedPlayerIds":[3]}""");
        var microphone = new MicrophoneManager();

        // As the common port does when the match starts.
        DataStore.Set<MutePlayerLocally>(stored);

        Assert.False(microphone.CheckMutePlayerState(3));
        // Text that is not a JSON object ends up cleared, while an object with a null list stays
        // stored as it was.
        Assert.Equal(stored == "not json" || stored == "[3]" ? "" : stored, Stored());
    }

    [Fact]
    public void Without_a_voice_service_a_mute_is_refused_and_nothing_is_stored()
    {
        using var client = new TestClient();
        var microphone = new MicrophoneManager();

        Assert.False(microphone.ChangeMutePlayerState(3));
        Assert.Equal("", Stored());
        // The refusal returns false, just as lifting a mute does, so the logged error is what
        // tells the two apart.
        Assert.Equal(["Voice system is not initialized."], client.Game.TakeErrors().Select(error => error.Message));
    }

    private static string Stored() => DataStore.Field<MutePlayerLocally>().Text;

    private static IEnumerable<string> TalkSwitches(TestClient client) =>
        client.Game.Lines.Select(line => line.Message).Where(message => message is Activate or Deactivate);
}
