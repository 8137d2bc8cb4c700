using Kessik.Client.App.Links;
using Kessik.Desktop.Play;
using Kessik.Desktop.Play.Monkey;
using Kessik.Desktop.Play.Seats;

namespace Kessik.Desktop;

/// <summary>The game's command line, behind <c>./run</c>.</summary>
internal static class DesktopProgram
{
    private const string Usage =
        "./run [--data DIR] [--settings FILE] [--size WxH] [--renderer gl|cpu] [LINK], or ./run serve [--data DIR] [--days-ahead N], or ./run honorary PLAYER_ID [SUPPORT_TYPE] [--data DIR], or "
        + "./run play " + FastPlayCommand.Usage;

    private static string DefaultDataPath => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kessik");

    private static int Main(string[] line)
    {
        Log.Output = Console.Out;
        // Asked for, the usage is an answer and not a mistake: it goes to the output, and nothing starts.
        if (line is ["--help" or "-h"])
        {
            Console.Out.WriteLine($"Usage: {Usage}");
            return ExitCode.Success;
        }

        try
        {
            var arguments = new Arguments(line);
            var given = arguments.Option("--data");
            var dataPath = Path.GetFullPath(given ?? DefaultDataPath);
            using var crashLog = new CrashLog(dataPath, Console.Error, TimeProvider.System);
            return crashLog.Guard(() => arguments.Word() switch
            {
                null => PlayCommand.Run(arguments, dataPath),
                var link when DeepLinkHandler.IsLink(link) => PlayCommand.Run(arguments, dataPath, link),
                "serve" => ServeCommand.Run(arguments, dataPath),
                "honorary" => HonoraryCommand.Run(arguments, dataPath),
                "play" => FastPlayCommand.Run(arguments, given),

                // Not in the usage: a client without a window for the scenarios of several, so that they can play the image too.
                "seat" => SeatCommand.Run(arguments, given),

                // Not in the usage either: the developer's monkey, so that "./dev monkey --image" plays the image as players get it.
                "monkey" => MonkeyCommand.RunInImage(arguments),
                var word => throw new UsageException($"'{word}' is not a command."),
            });
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message} Usage: {Usage}");
            return ExitCode.Usage;
        }
        catch (LaunchException obstacle)
        {
            Refuse(obstacle);
            return ExitCode.Failure;
        }
    }

    /// <summary>Ends the program with a launch's refusal, from a thread that cannot wait for the launch to throw it.</summary>
    internal static void GiveUp(LaunchException obstacle)
    {
        Refuse(obstacle);
        Environment.Exit(ExitCode.Failure);
    }

    private static void Refuse(LaunchException obstacle) => Console.Error.WriteLine($"Kessik cannot start. {obstacle.Message}");
}
