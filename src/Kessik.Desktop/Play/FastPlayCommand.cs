
namespace Kessik.Desktop.Play;

/// <summary>
/// The game in its window on a backend of its own, with the client, the backend and the bots on one clock that runs faster,
/// so that a whole match can be watched in minutes. The data folder is a fresh one unless it is given. What the speaker played
/// can be kept as a WAV file, to be measured; with <c>--autoplay</c> a player of our own plays one match at the chosen table
/// (or <c>--matches N</c> one after another) and closes the game at home (<see cref="AutoPlayer"/>).
/// </summary>
internal static class FastPlayCommand
{
    public const string Usage =
        "[--time-scale N] [--seed S] [--data DIR] [--record-sound FILE] [--autoplay host-run|server-run [--matches N]] [--size WxH] [--renderer gl|cpu]";

    /// <param name="given">The data folder, where the command line that this is part of has read it already.</param>
    public static int Run(Arguments arguments, string? given = null)
    {
        var scale = arguments.Option("--time-scale", 1.0);
        var seed = arguments.Option("--seed", 1);
        given ??= arguments.Option("--data");
        var autoplay = arguments.Option("--autoplay");
        var matches = arguments.Option("--matches", 1);
        using var recording = arguments.Option("--record-sound") is { } file ? new SoundRecording(file) : null;
        if (scale is <= 0 or > 100)
            throw new UsageException("The time scale is from above 0 to 100.");

        Log.Output = Console.Out;
        var data = given is null ? Directory.CreateTempSubdirectory("kessik-play-") : null;
        try
        {
            var dataPath = Path.GetFullPath(given ?? data!.FullName);
            Console.WriteLine($"Playing at {scale} times the speed, seed {seed}, in {dataPath}");
            var clock = new ScaledClock(scale);
            var player = autoplay is null ? null : new AutoPlayer(autoplay, clock, matches);
            return PlayCommand.Run(arguments, dataPath, clock, seed, started: player is null ? null : player.Start);
        }
        finally
        {
            data?.Delete(recursive: true);
        }
    }
}
