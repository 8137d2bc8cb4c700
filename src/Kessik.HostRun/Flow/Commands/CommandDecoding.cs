using System.Diagnostics.CodeAnalysis;
using Kessik.HostRun.Rules;
using Newtonsoft.Json;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Turns a received text into the command that its payload's code names.</summary>
public static class CommandDecoding
{
    /// <summary>Who may send the command, and whether now, is the checker's business.</summary>
    /// <returns>False, with a line in the log, for bad text, a code without a command, or an id out of range.</returns>
    public static bool TryDecode(GameModel gameModel, string message, [NotNullWhen(true)] out BasicCommand? command)
    {
        try
        {
            var (code, payload) = MatchJson.ReadPayload(message, PayloadOf);
            command = payload is null ? null : CommandTable.Of(code)?.Decode?.Invoke(gameModel, payload);
            if (command?.FitsTable() == true)
                return true;
            Log.Warning(command is null ? $"Dropped a text of code {code}" : $"Dropped a {code} that does not fit the table");
        }
        catch (JsonException error)
        {
            Log.Warning($"Dropped a text that is no command: {error.Message}");
        }

        command = null;
        return false;
    }

    private static Type? PayloadOf(OpCode code) => CommandTable.Of(code) is { Decode: not null } entry ? entry.Payload : null;
}
