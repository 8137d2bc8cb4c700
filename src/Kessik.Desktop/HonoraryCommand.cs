/*
 * Checks the player id and the support type before it starts a backend in this process, so a
 * mistyped command starts none. Started waits for that backend, on which the player is then looked
 * up and granted the package. Bad arguments leave as UsageException and later obstacles as
 * LaunchException, which Main turns into exit codes 2 and 1.
 */
using Kessik.Backend.Meta.Supporters;
using Kessik.Engine.Storage;

namespace Kessik.Desktop;

/// <summary>Grants a player an honorary support package, on the backend's data folder, while no backend runs on it.</summary>
public static class HonoraryCommand
{
    internal static int Run(Arguments arguments, string dataPath)
    {
        // A missing word, "abc" and "0" are refused alike: the last parses but fails the test
        // above zero.
        var player = arguments.Word() is { } word && int.TryParse(word, out var id) && id > 0
            ? id
            : throw new UsageException("honorary needs the id of a player.");
        var type = arguments.Word() ?? SupporterRules.HonoraryType;
        arguments.End();
        if (SupporterRules.TypeOf(type) is null)
            throw new UsageException($"'{type}' is not a support type: {string.Join(", ", SupporterRules.Types.Select(known => known.Slug))}.");

        // Disposed on a refusal too: that waits for the start to settle, then shuts down a backend
        // that came up.
        using var hosted = new HostedBackend(dataPath, TimeProvider.System);
        var backend = Started(hosted, dataPath);
        if (backend.Players.Find(player) is null)
            throw new LaunchException($"There is no player {player} in {dataPath}.");
        var package = backend.Supporters.Grant(player, type, SupporterRules.Honorary);
        Log.Info($"[Backend]: player {player} holds the honorary {type} package {package}");
        return ExitCode.Success;
    }

    /// <summary>
    /// Rewords only the refusal for a folder in use, since WaitUntilStarted's own advice there is
    /// about playing; other launch failures pass through unchanged.
    /// </summary>
    private static Backend.LocalBackend Started(HostedBackend hosted, string dataPath)
    {
        try
        {
            return hosted.WaitUntilStarted();
        }
        catch (LaunchException refused) when (refused.InnerException is DataFolderInUseException)
        {
            throw new LaunchException($"A backend is running on the data folder {dataPath}; stop it, then grant the package.", refused);
        }
    }
}
