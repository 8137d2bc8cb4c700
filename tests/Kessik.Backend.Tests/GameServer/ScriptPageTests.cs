using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Commands;
using Kessik.Contracts.Wire;

namespace Kessik.Backend.Tests.GameServer;

// The game server's script is the page that the table's presenters are checked against, so it must name every step.
public class ScriptPageTests
{
    [Fact]
    public void The_script_says_when_every_response_is_sent_and_to_whom()
    {
        var page = File.ReadAllText(Path.Combine(Root(), "docs", "game-server.md"));
        var responses = ContractNames.Types
            .Where(type => typeof(Response).IsAssignableFrom(type) && !type.IsAbstract
                && type.Namespace!.StartsWith("GameRules.Application.Contract.Boundary.Output.Responses", StringComparison.Ordinal))
            .Append(typeof(CancelGameNotification))
            .ToList();

        Assert.True(responses.Count > 100);
        Assert.All(responses, type => Assert.Contains($"`{type.Name}`", page));
    }

    private static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kessik.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The repository is not above the tests");
    }
}
