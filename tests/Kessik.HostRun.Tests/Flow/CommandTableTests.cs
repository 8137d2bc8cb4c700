using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Tests.Rules;

namespace Kessik.HostRun.Tests.Flow;

public sealed class CommandTableTests
{
    [Fact]
    public void Every_command_code_has_one_entry_and_the_relay_passes_on_exactly_those_codes()
    {
        var commandCodes = Enum.GetValues<OpCode>().Where(code => (int)code <= RelayCode.LastCommand);

        Assert.Equal(commandCodes, CommandTable.All.Select(entry => entry.Code));
        Assert.Equal(RelayCode.LastCommand, (int)CommandTable.All[^1].Code);
        Assert.All(
            Enum.GetValues<OpCode>().Where(code => (int)code > RelayCode.LastCommand), code => Assert.Null(CommandTable.Of(code)));
    }

    [Fact]
    public void An_entry_decodes_only_with_the_payload_of_its_own_code() => Assert.All(CommandTable.All, entry =>
    {
        Assert.Equal(entry.Payload is null, entry.Decode is null);
        if (entry.Payload is not null)
            Assert.Equal(entry.Code, ((CommandData)Activator.CreateInstance(entry.Payload)!).opCode);
    });

    [Fact]
    public void A_refused_command_says_in_the_log_why()
    {
        var checker = new CommandChecker(Tables.Deal());
        checker.SetCurrentGameState(GameStates.NightActions);
        var heard = new List<string>();
        void Hear(LogEntry entry) => heard.Add(entry.Message);
        Log.Written += Hear;
        try
        {
            Assert.False(checker.IsCommandValidInCurrentState(OpCode.PlayersIsReady));
            checker.LogRefusal((CommandData)Activator.CreateInstance(typeof(AnnounceStartVoteCommandData))!);
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.Contains("Command PlayersIsReady is not in the command table", heard);
        Assert.Contains("AnnounceStartVote is taken in DaySpeaking", heard);
    }
}
