/*
 * Runs one developer command chosen by the first word of the command line. The Commands table is
 * both the dispatcher and the help: Main looks the name up there, passes the remaining arguments
 * to the row's Run and returns its exit code, or prints the rows when no name fits. Mistakes in
 * usage and failed launches come back as exceptions, which Main turns into a message and an exit
 * code.
 */
using Kessik.Desktop;
using Kessik.Desktop.Play;
using Kessik.Desktop.Play.Monkey;
using Kessik.Desktop.Play.Seats;
using Kessik.Dev.Bench;
using Kessik.Dev.Load;
using Kessik.Dev.Soak;
using Kessik.Dev.Sockets;
using Kessik.Dev.Sounds;

namespace Kessik.Dev;

/// <summary>The developer's commands, behind <c>./dev</c>.</summary>
internal static class DevProgram
{
    /// <summary>
    /// Shared by the rows that open a window, so their usage lines stay the same; ServerRunFrames
    /// adds its engine option to it.
    /// </summary>
    private const string WindowUsage = "[--size WxH] [--renderer gl|cpu]";
    private const string SoakUsage = "[--matches N] [--seed S] [--faults] [--engine host-run|server-run] [--log]";

    /// <summary>
    /// A new command needs only a row here, since lookup and help both read this array. Names must
    /// be unique: Array.Find stops at the first match, so a later row of the same name could not be
    /// reached. Rows whose summary ends in "the bench's", and those for the crowds of load and
    /// sockets, serve other commands more than a person at the keyboard.
    /// </summary>
    private static readonly Command[] Commands =
    [
        new("shots", "DIR [FILTER] [--size WxH]", "a PNG of every catalogue entry whose name holds FILTER", ShotsCommand.Run),
        new("sounds", SoundsCommand.Usage, "a WAV file of every effect, narrator's line and piece of music whose name holds FILTER", SoundsCommand.Run),
        new("soak", SoakUsage, "bot matches without a screen; a failure prints the line that replays it", SoakCommand.Run),
        new("monkey", MonkeyCommand.DevUsage, "random taps, keys and text against a backend that misbehaves; counts errors and dead ends; with --image in the game's native image, published first unless --no-build", MonkeyCommand.Run),
        new("bench", BenchCommand.Usage, "frame, launch and memory figures beside their floors, as one line of JSON; or the launch's alone", BenchCommand.Run),
        new("load", LoadCommand.Usage, "many server-run matches at once in one backend, some seats over UDP; the backend's figures as one line of JSON", LoadCommand.Run),
        new(LoadClients.Command, "ADDRESS", "the load's people: clients of the game server's link, one a line of input", LoadClients.Run),
        new("play", FastPlayCommand.Usage, "the game in its window, with client, backend and bots on a faster clock", arguments => FastPlayCommand.Run(arguments)),
        new(BareWindow.Command, WindowUsage, "one frame of an empty window: the floor of the bench's launch", BareWindow.Run),
        new(MatchBench.Command, "[--engine host-run|server-run]", "twenty matches without a screen, and the live heap at home after them: the bench's", MatchBench.Run),
        new(MetaBench.Command, WindowUsage, "the shop's first opening and a long private chat scrolled, in the game's window with its backend: the bench's", MetaBench.Run),
        new(ServerRunFrames.Command, WindowUsage + " [--engine host-run|server-run]", "the server-run table's frames (or the host-run one's) beside their floor, in a window of their own: the bench's", ServerRunFrames.Run),
        new("sockets", SocketsCommand.Usage, "stock Socket.IO clients idle, then chatting, on the social and clan sockets; the figures as one line of JSON", SocketsCommand.Run),
        new(SocketsClients.Command, "ADDRESS " + SocketsCommand.Usage, "the sockets' crowd: stock clients of one account a line of input", SocketsClients.Run),
        new("seat", SeatCommand.Usage, "one client without a window, driven line by line, for scenarios of several", arguments => SeatCommand.Run(arguments)),
    ];

    private static int Main(string[] line)
    {
        var arguments = new Arguments(line);
        var name = arguments.Word();
        // The name must match exactly, capitals included. A missing or unknown name finds no row,
        // so the pattern fails and the whole list is printed to the error stream with the usage
        // exit code.
        if (Array.Find(Commands, command => command.Name == name) is not { } chosen)
        {
            foreach (var command in Commands)
                Console.Error.WriteLine($"./dev {command.Name} {command.Usage}\n    {command.Summary}");
            return ExitCode.Usage;
        }

        try
        {
            // Commands may throw UsageException while reading their arguments, as the catch around
            // this call covers their whole run. Exceptions of other kinds are not caught here and
            // end the process with their stack trace.
            return chosen.Run(arguments);
        }
        catch (UsageException mistake)
        {
            // Adds the chosen command's own usage to the message, so the user sees only the line
            // that matters and not the whole table.
            Console.Error.WriteLine($"{mistake.Message} Usage: ./dev {chosen.Name} {chosen.Usage}");
            return ExitCode.Usage;
        }
        catch (LaunchException obstacle)
        {
            // A failed launch is no mistake in the arguments, so the usage is left out and the
            // exit code differs, which lets a script tell the two apart.
            Console.Error.WriteLine(obstacle.Message);
            return ExitCode.Failure;
        }
    }

    /// <param name="Run">Returns the exit code.</param>
    private sealed record Command(string Name, string Usage, string Summary, Func<Arguments, int> Run);
}
