using System.Runtime.InteropServices;
using Kessik.Client.App;
using Kessik.Desktop.Windowing;

namespace Kessik.Desktop;

/// <summary>Plays the game in its window, until that is closed.</summary>
internal static class PlayCommand
{
    public static int Run(Arguments arguments, string dataPath)
    {
        var options = WindowOptions.Read(arguments);
        arguments.End();

        KessikGame.WarmUp();
        using var game = new DesktopGame(dataPath, options, TimeProvider.System, seed: Guid.NewGuid().GetHashCode());
        using var interrupt = QuitOn(PosixSignal.SIGINT, game);
        using var termination = QuitOn(PosixSignal.SIGTERM, game);
        KessikGame.Start();
        game.Window.SetIcon(KessikGame.Icon);
        game.Run();
        return ExitCode.Success;
    }

    /// <summary>The game ends as if its window had been closed, so that what it keeps is saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopGame game) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal means that the game no longer answers.
            context.Cancel = !game.HasQuit;
            game.Quit();
        });
}
