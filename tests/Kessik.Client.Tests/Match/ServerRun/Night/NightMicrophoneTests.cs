using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Tests.Match.ServerRun.Day;

namespace Kessik.Client.Tests.Match.ServerRun.Night;

/// <summary>The microphone button of the night's talks: the Ocean's team in the last part, and the rizov's side from the night's start.</summary>
public class NightMicrophoneTests
{
    /// <summary>A night talk on a table: how it shows the button, and the state whose cleaning hides it.</summary>
    private sealed record Talk(Action<DayTable> Show, Action<DayTable> Clean);

    private static Talk TalkOf(string talk, DayTable table)
    {
        switch (talk)
        {
            case "ocean":
                var reveal = new RevealOceanMembersPresenter(table.Screen.Find<PlayerInfoUnityViewFactory>(), table.Screen.Assets, table.Model,
                    table.Cleaner, table.Voice, table.Buttons, table.Configs);
                return new(_ => reveal.Present(new RejoinResponseModel<OceanAliesAnnouncementResponse>(new() { OceanAndAllies = [DayTable.Me, 7] })),
                    on => on.Cleaner.CleanState<NightPartThreeState>());
            default:
                table.Model.AddGameStateAttribute(new MySideAttribute(WinnerSide.Rizov));
                var night = new AnnounceStartNightPresenter(table.Managers, table.Screen.Find<UnityDayAndNightView>(),
                    table.Model, table.Screen.Find<PlayerInfoUnityViewFactory>(), table.Configs, table.Buttons, table.Voice, table.Cleaner);
                return new(_ => night.Present(new RejoinResponseModel<NightAnnouncementResponse>(new() { Night = 3 })),
                    on => on.Cleaner.CleanState<RizovNightSpeakState>());
        }
    }

    [Theory]
    [InlineData("ocean")]
    [InlineData("rizov")]
    public void The_night_talks_button_shows_the_microphone_open_and_each_tap_closes_or_reopens_it_and_says_so(string name)
    {
        using var client = new TestClient();
        var table = new DayTable();
        var talk = TalkOf(name, table);
        var microphone = table.Buttons.Microphone;

        talk.Show(table);
        // Showing the button leaves the microphone to the voice routing.
        Assert.True(microphone is { Shown: true, Muted: false });
        Assert.Empty(table.Voice.Calls);

        microphone.Tap!();
        Assert.True(microphone is { Shown: true, Muted: true });
        microphone.Tap!();
        Assert.True(microphone is { Shown: true, Muted: false });
        Assert.Equal(["mic closed", "mic open"], table.Voice.Calls);

        // Closed and hidden at the part's end, the button comes back open the next time, so the first tap closes again.
        microphone.Tap!();
        talk.Clean(table);
        Assert.False(microphone.Shown);
        talk.Show(table);
        Assert.True(microphone is { Shown: true, Muted: false });
        microphone.Tap!();
        Assert.Equal(["mic closed", "mic open", "mic closed", "mic closed"], table.Voice.Calls);
        Assert.True(microphone.Muted);
    }
}
