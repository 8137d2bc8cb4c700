/*
 * Checks when the settings manager writes its record to the device's preferences and what it reads
 * back. SetData changes only the memory, a setter writes the whole record as JSON, and a new
 * manager loads what is stored or falls back to the defaults.
 */
using Kessik.Client.App.Settings;
using Kessik.Client.Player.Settings;
using Kessik.Engine;

namespace Kessik.Client.Tests.App.Settings;

public sealed class SettingsManagerTests
{
    private const string Key = "SettingManagerPersistentDataStr";

    [Fact]
    public void Only_a_setter_saves_and_it_saves_the_whole_record()
    {
        using var client = new TestClient();
        var mirror = new SettingManagerConfig();
        var settings = new SettingsManager(mirror);
        settings.SetData(new() { ravisVoice = false });
        Assert.False(Device.Preferences.HasKey(Key));

        // The saved text also holds ravisVoice as false, which SetData had left unsaved until now.
        settings.SetSoundVolume(0.3f);
        Assert.Equal(
            """{"sfxVolume":0.3,"musicVolume":1.0,"showPlayerRandomName":true,"ravisVoice":false,"searchable":true}""",
            Device.Preferences.GetString(Key));
        Assert.Equal(0.3f, mirror.sfxVolume);
        client.Restart();
        Assert.Equal(0.3f, new SettingsManager(new()).GetSfxSoundVolume());
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{\"sfxVolume\":\"loud\"}")]
    [InlineData("{\"sfxVol")]
    public void A_damaged_record_leaves_the_defaults(string stored)
    {
        using var client = new TestClient();
        Device.Preferences.SetString(Key, stored);
        // The three records are a JSON null, a value of the wrong type and a text cut short; none
        // may throw or leave a half-filled record.
        Assert.Equal(new SettingData(), new SettingsManager(new()).GetData());
    }
}
