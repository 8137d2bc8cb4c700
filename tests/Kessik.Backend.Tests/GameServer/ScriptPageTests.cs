/*
 * Holds docs/game-server.md to the code: a response, voice rule or timing that changes without the
 * page makes a test fail. The tests read the page from disk through Root and compare it with
 * contract types, VoiceRules.Changers and Timings.Default. Two of them cut one section out of the
 * page first, so they depend on its exact heading text and on another level-two heading after it.
 */
using System.Text.RegularExpressions;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Commands;
using Kessik.Backend.GameServer.Phases;
using Kessik.Contracts.Wire;
using Kessik.HostRun.Content;

namespace Kessik.Backend.Tests.GameServer;

// The game server's script is the page that the table's presenters are checked against, so it must name every step.
public class ScriptPageTests
{
    [Fact]
    public void The_script_says_when_every_response_is_sent_and_to_whom()
    {
        var page = File.ReadAllText(Path.Combine(Root(), "docs", "game-server.md"));
        // The prefix match also takes in nested namespaces, such as Responses.Chat.
        var responses = ContractNames.Types
            .Where(type => typeof(Response).IsAssignableFrom(type) && !type.IsAbstract
                && type.Namespace!.StartsWith("GameRules.Application.Contract.Boundary.Output.Responses", StringComparison.Ordinal))
            .Append(typeof(CancelGameNotification))
            .ToList();

        // Assert.All passes on an empty list, so this floor catches a filter that stopped
        // matching.
        Assert.True(responses.Count > 100);
        Assert.All(responses, type => Assert.Contains($"`{type.Name}`", page));
    }

    [Fact]
    public void The_script_shows_who_hears_whom_after_every_message_that_changes_it_and_after_no_other()
    {
        var page = File.ReadAllText(Path.Combine(Root(), "docs", "game-server.md"));
        var section = page[page.IndexOf("\n## Who hears whom", StringComparison.Ordinal)..];
        // The section itself begins with the searched text at index 0, so a search from there
        // would cut it to nothing.
        section = section[..section.IndexOf("\n## ", 1, StringComparison.Ordinal)];
        var named = Regex.Matches(section, "`(\\w+Response)`").Select(found => found.Groups[1].Value).Distinct();

        // Sorted equality fails in both directions, on a missing name and on an extra one.
        Assert.Equal(VoiceRules.Changers.Select(type => type.Name).Order(), named.Order());
    }

    [Fact]
    public void The_script_gives_every_timing_of_the_server_by_its_name_and_value()
    {
        var page = File.ReadAllText(Path.Combine(Root(), "docs", "game-server.md"));
        var section = page[page.IndexOf("\n## Timings", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 1, StringComparison.Ordinal)];
        var given = new Dictionary<string, double>();
        // A row "| `A`, `B` | 5 seconds, 2 minutes |" gives A = 5 and B = 120. Header and
        // separator rows lack the backticked names and are passed over.
        foreach (Match row in Regex.Matches(section, "^\\| (`\\w+`(?:, `\\w+`)*) \\| ([^|]+) \\|", RegexOptions.Multiline))
        {
            var names = Regex.Matches(row.Groups[1].Value, "`(\\w+)`").Select(found => found.Groups[1].Value).ToList();
            var values = row.Groups[2].Value.Trim().Split(", ");
            Assert.Equal(names.Count, values.Length);
            for (var i = 0; i < names.Count; i++)
            {
                var value = values[i].Split(' ');
                var number = double.Parse(value[0], System.Globalization.CultureInfo.InvariantCulture);
                given[names[i]] = value is [_, "minutes"] ? number * 60 : number;
            }
        }

        // Lengths become seconds and counts stay as they are, to match the parsed page. A property
        // of another type throws until it gets a case here.
        var held = typeof(Timings).GetProperties().Where(property => property.GetMethod!.IsStatic is false).ToDictionary(
            property => property.Name,
            property => property.GetValue(Timings.Default) switch
            {
                TimeSpan length => length.TotalSeconds,
                int count => count,
                var other => throw new InvalidOperationException($"{property.Name} is a {other?.GetType().Name}"),
            });
        Assert.Equal(held.OrderBy(pair => pair.Key), given.OrderBy(pair => pair.Key));
    }

    private static string Root()
    {
        // Parent is null at the top of the drive, which ends the climb.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kessik.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The repository is not above the tests");
    }
}
