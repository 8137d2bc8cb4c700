/*
 * Checks what the client leaves in storage: that no credential reaches a file or log line in the
 * clear, and that damaged JSON does not stop start-up. Both tests launch to home, read the live
 * data fields, and quit before looking at the files.
 */
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Storage;

namespace Kessik.Scenarios.Startup;

public sealed class StoredDataScenarios
{
    /// <summary>
    /// Evaluated anew on each use, so it must be read while a game runs.
    /// </summary>
    private static IEnumerable<DataField> Fields =>
        Enum.GetValues<DataFieldCategory>().SelectMany(GlobalManager.GetDataManager().GetFieldsOfCategory);

    [Fact]
    public void Signing_up_and_signing_in_again_leave_no_credential_in_any_file_or_log_line()
    {
        using var scenario = new Scenario();
        var (secrets, written) = (new HashSet<string>(), new List<string>());
        // The first launch signs up and the second signs in with what was stored. Secrets of both
        // are checked against the output of both.
        for (var launch = 0; launch < 2; launch++)
        {
            var game = scenario.LaunchToHome();
            GlobalManager.GetDataManager().PrintAllFields();
            // Empty texts are left out because every string contains the empty string.
            secrets.UnionWith(Fields.OfType<CredentialDataField>().Select(field => field.Text).Where(text => text != ""));
            secrets.Add(ClientSettings.Current.MatchCipherKey);
            // Guards against a pass with no secrets gathered.
            Assert.Contains(DataStore.Field<PasswordToken>().Text, secrets);
            Assert.True(File.Exists(RequestTimingLogger.LogFilePath));

            // Files are read after quitting, so what is written on exit counts too.
            scenario.Quit();
            written.AddRange(game.Lines.Select(line => line.ToString()));
            written.AddRange(Directory.GetFiles(game.DataPath, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        }

        Assert.All(secrets, secret => Assert.DoesNotContain(written, text => text.Contains(secret)));
    }

    [Theory]
    [InlineData("""{"cut":[""")]
    [InlineData("null")]
    [InlineData("7")]
    [InlineData("{}")]
    [InlineData("[null]")]
    [InlineData("[{}]")]
    public void Start_up_reaches_the_home_page_whatever_became_of_the_stored_json(string damage)
    {
        using var scenario = new Scenario();
        var folder = scenario.LaunchToHome().DataPath;
        var player = DataStore.Field<ID>().Text;
        // A null value passes this filter as well.
        var containers = Fields.Where(field => field.GetValue() is not (string or ValueType))
            .Select(field => field.GetPersistentDataDictionaryKey()).ToList();
        scenario.Quit();
        var keys = containers.Union(KeysHoldingJson(Path.Join(folder, Preferences.FileName))).ToList();

        var game = scenario.Launch(prepare: () => keys.ForEach(key => Device.Preferences.SetString(key, damage)));
        scenario.SkipNaming();
        game.Advance(5);
        scenario.Settle();
        Assert.Equal(player, DataStore.Field<ID>().Text);
    }

    /// <summary>
    /// Picks entries whose text opens with a brace or bracket: "[1]" is taken, while "7", an empty
    /// text or an entry without text is not.
    /// </summary>
    private static List<string> KeysHoldingJson(string file)
    {
        using var entries = JsonDocument.Parse(File.ReadAllText(file));
        return
        [
            .. entries.RootElement.EnumerateObject()
                .Where(entry => entry.Value.TryGetProperty("text", out var text) && text.GetString() is ['{' or '[', ..])
                .Select(entry => entry.Name),
        ];
    }
}
