/*
 * Checks a button cooldown whose finish time is kept in the device preferences as Unix seconds, so
 * that it outlives the option object. Each test stores its values before it builds the option,
 * then shows it and steps one frame before looking at the button and its cover.
 */
using System.Globalization;
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

public sealed class CooldownOptionTests
{
    private const string Key = "REPORT_COOLDOWN_PLAYER_3";

    [Fact]
    public void A_cooldown_left_from_before_resumes_and_counts_down_its_seconds()
    {
        using var client = new TestClient();
        var finish = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds() + 4;
        Device.Preferences.SetString(Key, finish.ToString(CultureInfo.InvariantCulture));
        var option = new CooldownOption(new GameButton(Tone.Danger, "گزارش"), Key);
        client.Game.Show(option.Node);
        client.Game.Step();

        Assert.Equal((false, 1f), (option.button.Interactable, option.cover.Value));
        client.Game.Advance(1.05);
        // Three of the four seconds are left, hence 0.75. The cover moves in whole seconds, as a
        // smooth one would stand near 0.74 after 1.05 seconds.
        Assert.Equal(0.75f, option.cover.Value, 3);
        client.Game.Advance(3);
        Assert.True(option.button.Interactable);
        Assert.False(option.cover.Active);
    }

    /// <summary>
    /// The rows stand for nothing stored, text that isn't a number and a finish time long past.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("soon")]
    [InlineData("0")]
    public void Without_a_finish_time_in_the_future_the_button_works(string? stored)
    {
        using var client = new TestClient();
        if (stored is not null)
            Device.Preferences.SetString(Key, stored);
        var option = new CooldownOption(new GameButton(Tone.Danger, "گزارش"), Key);
        client.Game.Show(option.Node);
        client.Game.Step();
        Assert.Equal((0, true), (option.RemainingTime, option.button.Interactable));
    }

    [Fact]
    public void A_press_starts_the_configured_cooldown_when_it_is_switched_on()
    {
        using var client = new TestClient();
        // Both the length and the switch are set before the press that reads them.
        Kessik.Core.Data.DataStore.Set<Features.Core.DataManagement.ReportCooldownTime>(10);
        Kessik.Core.Data.DataStore.Set<Features.Core.DataManagement.ReportCooldownActivate>(true);
        var option = new CooldownOption(new GameButton(Tone.Danger, "گزارش"), Key);
        client.Game.Show(option.Node);
        client.Game.Step();
        option.button.Click();
        Assert.Equal((10, false), (option.RemainingTime, option.button.Interactable));
    }
}
