/*
 * Runs the executable's honorary command against a scratch data folder and checks both its exit
 * codes and what it stored. A LocalBackend creates the player and is disposed before the commands
 * run; a second one then opens the same folder to read the packages back.
 */
using Kessik.Backend;
using Kessik.Backend.Meta.Supporters;
using Kessik.Dev.Bench;

namespace Kessik.Desktop.Tests;

/// <summary>The command that grants a player an honorary support package, as the machine's owner runs it.</summary>
public sealed class HonoraryCommandTests : IDisposable
{
    private readonly ScratchFolder data = new();

    private string BackendFolder => Path.Join(data.Path, "backend");

    public void Dispose() => data.Dispose();

    [Fact]
    public async Task It_grants_a_player_by_id_a_package_of_the_type_named_or_the_golden_one_and_refuses_a_stranger()
    {
        int player;
        // The using covers just this statement, so the backend has stopped before the first
        // command starts.
        await using (var backend = await LocalBackend.StartAsync(new(BackendFolder) { ClanBots = false, SupporterBots = false }))
            player = backend.Players.Create().Id;

        Assert.Equal(ExitCode.Success, Exit("honorary", $"{player}", "pro-supporter", "--data", data.Path));
        Assert.Equal(ExitCode.Success, Exit("honorary", $"{player}", "--data", data.Path));
        // A well-formed id without a player is a failure, whereas an unknown package type or an id
        // that is not a number is a usage error.
        Assert.Equal(ExitCode.Failure, Exit("honorary", $"{player + 1}", "--data", data.Path));
        Assert.Equal(ExitCode.Usage, Exit("honorary", $"{player}", "diamond-supporter", "--data", data.Path));
        Assert.Equal(ExitCode.Usage, Exit("honorary", "first", "--data", data.Path));

        await using var after = await LocalBackend.StartAsync(new(BackendFolder) { ClanBots = false, SupporterBots = false });
        var granted = after.Supporters.UnusedOf(player);
        Assert.Equal(2, granted.Count);
        // Ordering by id gives the order of granting: the named type first, then the default one.
        var rows = after.Store.Query(
            $"SELECT support_type, reason FROM supports WHERE player_id = {player} ORDER BY id", row => (row.GetString(0), row.GetString(1)));
        Assert.Equal([("pro-supporter", SupporterRules.Honorary), (SupporterRules.HonoraryType, SupporterRules.Honorary)], rows);
    }

    private static int Exit(params string[] line)
    {
        var start = Processes.Ours("Kessik.Desktop", line);
        // An empty DISPLAY shows that the command works without a screen.
        start.Environment["DISPLAY"] = "";
        start.RedirectStandardError = true;
        using var process = System.Diagnostics.Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full pipe.
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
