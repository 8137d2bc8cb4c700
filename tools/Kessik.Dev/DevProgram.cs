using Kessik.Desktop;

namespace Kessik.Dev;

/// <summary>The developer's commands, behind <c>./dev</c>.</summary>
internal static class DevProgram
{
    private static readonly Command[] Commands =
    [
        new("shots", "DIR [FILTER] [--size WxH]", "a PNG of every catalogue entry whose name holds FILTER", ShotsCommand.Run),
    ];

    private static int Main(string[] line)
    {
        var arguments = new Arguments(line);
        var name = arguments.Word();
        if (Array.Find(Commands, command => command.Name == name) is not { } chosen)
        {
            foreach (var command in Commands)
                Console.Error.WriteLine($"./dev {command.Name} {command.Usage}\n    {command.Summary}");
            return 2;
        }

        try
        {
            return chosen.Run(arguments);
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message} Usage: ./dev {chosen.Name} {chosen.Usage}");
            return 2;
        }
    }

    /// <param name="Run">Returns the exit code.</param>
    private sealed record Command(string Name, string Usage, string Summary, Func<Arguments, int> Run);
}
