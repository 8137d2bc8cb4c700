/*
 * Checks that commands written as text by the host are read back by a client, and that senseless
 * text is turned away. Naming and NamingNobody build the sample commands; printing one gives the
 * text that CommandDecoding.TryDecode reads. MatchJson.TryReadQuickly takes the usual form, and
 * what it refuses is left to the thorough reader, so some tests compare the two. Damaged turns one
 * good text into many broken ones. The samples come from a host in seat 3 with command number 7
 * and day 2, and the first test relies on those numbers.
 */
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;
using Kessik.HostRun.Tests.Rules;
using Newtonsoft.Json.Linq;

namespace Kessik.HostRun.Tests.Flow.Commands;

public sealed class DecodingTests
{
    /// <summary>
    /// Taken from a test client's clock, so that the times inside the sample commands lie on the
    /// scale the playing clients measure by.
    /// </summary>
    private static readonly DateTime Start = new Client(0).Now;

    /// <summary>
    /// Seat 5 is the player the samples name, while seat 0 and the game master look on. The
    /// snapshot in NamingNobody is also addressed to 5, so the other two pass over it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(Client.God)]
    public void Every_command_survives_the_wire_and_lets_the_queue_move_on(int myId)
    {
        var host = new Client(3).Game;
        foreach (var sent in Naming(host, 5).Concat(NamingNobody(host)))
        {
            // The 3 is the host's seat; 7 and 2 are constructor arguments. Some constructors take
            // the game before the numbers and some after, and a swapped pair would show here.
            Assert.Equal((3, 7, 2), (sent.Payload!.senderDataId, sent.Payload.commandNumber, sent.Payload.dayNumber));
            var client = new Client(myId);
            if (sent is WaitForMayorActionCommand)
                client.Time.Advance(TimeSpan.FromMinutes(1));
            client.Play(sent);
        }
    }

    /// <summary>
    /// Seats run from 0 to 12 with the game master last, so 13 is one past the end. Minus one can
    /// stand for nobody, as in HandleNightCommand, which makes -2 the first number below that.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(-2)]
    public void A_command_that_names_a_player_who_has_no_seat_is_dropped(int id)
    {
        var game = new Client(3).Game;

        Assert.All(Naming(game, id), sent => Assert.False(CommandDecoding.TryDecode(game, $"{sent}", out _), sent.Name()));
    }

    /// <summary>
    /// The rows run from no text at all to well-formed text that lacks something. With opCode 3, a
    /// missing whoCanBeVoted and a null one are both refused. In the last two rows gameData is
    /// first not base64, then valid base64 that holds no snapshot, so the check has to reach into
    /// the packed content.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"opCode\":11}")]
    [InlineData("{\"opCode\":29}")]
    [InlineData("{\"opCode\":86}")]
    [InlineData("{\"opCode\":3}")]
    [InlineData("{\"opCode\":3,\"whoCanBeVoted\":null}")]
    [InlineData("{\"opCode\":87,\"nextGameState\":14}")]
    [InlineData("{\"opCode\":9,\"finalVotes\":{\"1\":null},\"exitPlayers\":[],\"canIShowTheResults\":false}")]
    [InlineData("{\"opCode\":82,\"senderDataId\":4,\"ids\":{\"Item1\":0,\"Item2\":5},\"react\":\"1\"}")]
    [InlineData("{\"opCode\":1,\"playerRoles\":[1,2],\"whoCanSpeak\":[0],\"shuffledLastMoves\":[]}")]
    [InlineData("{\"opCode\":0,\"users\":[],\"playersData\":[null],\"firstPartyCardReceiver\":0,\"roomId\":\"\"}")]
    [InlineData("{\"opCode\":36,\"gameData\":\"not base64\",\"rejoinedUserId\":0}")]
    [InlineData("{\"opCode\":36,\"gameData\":\"AAAAAAAA\",\"rejoinedUserId\":0}")]
    public void Bad_text_is_dropped(string text) => Assert.False(CommandDecoding.TryDecode(new Client(0).Game, text, out _));

    /// <summary>
    /// Nothing here says which damaged texts are accepted, since some replacements are harmless,
    /// such as [] for a list that was already empty. An accepted command has to run without
    /// throwing, and a refused one has to leave a warning.
    /// </summary>
    [Fact]
    public void A_command_or_a_snapshot_with_any_one_value_damaged_is_either_played_or_dropped_with_a_line_in_the_log()
    {
        var host = new Client(3).Game;
        var commands = Naming(host, 5).Concat(NamingNobody(host)).SelectMany(sent => Damaged($"{sent}"));
        // The snapshot is damaged before it is packed, because damage to the packed text would
        // only spoil the base64 and not reach the values inside. It is addressed to 5, the client
        // below, which would otherwise ignore it.
        var snapshots = Damaged(host.UpdateAndRetreiveGameData().GetSerializeData())
            .Select(SendGameDataCommand.CompressAndEncodeToBase64)
            .Select(packed => MatchJson.Write(new SendGameDataCommandData { gameData = packed, rejoinedUserId = 5 }));
        var warnings = 0;
        Log.Written += Count;
        try
        {
            Assert.All(commands.Concat(snapshots), text =>
            {
                var game = new Client(5).Game;
                // Cleared after the client is built, so that a warning from its construction or
                // from the previous text cannot pass for this one's refusal.
                warnings = 0;
                if (CommandDecoding.TryDecode(game, text, out var command))
                    command.Execute();
                else
                    Assert.NotEqual(0, warnings);
            });
        }
        finally
        {
            // The log outlives this test, so the handler is removed even when an assertion fails;
            // otherwise it would go on counting other tests' entries.
            Log.Written -= Count;
        }

        void Count(LogEntry entry) => warnings += entry.Level == LogLevel.Warning ? 1 : 0;
    }

    /// <summary>
    /// Decoding would still succeed if the quick reader refused these texts, because the thorough
    /// one would take over. Here such a refusal is a failure.
    /// </summary>
    [Fact]
    public void Every_command_is_read_by_the_quick_reader_to_the_payload_that_was_written()
    {
        var host = new Client(3).Game;
        var message = new MessageCommand(7, 2, host, "[3,\"سلام\"]", MessageOpcodes.RorivaLetter);
        foreach (var sent in Naming(host, 5).Concat(NamingNobody(host)).Append(message))
        {
            var text = $"{sent}";
            Assert.True(MatchJson.TryReadQuickly(text, sent.Payload!.GetType(), out var payload), sent.Name());
            // Payloads are compared by writing them again: equal text means that no written member
            // was lost or changed.
            Assert.Equal(text, MatchJson.Write(payload));
        }
    }

    /// <summary>What a peer may write that the quick reader refuses: the thorough one reads it as it always has.</summary>
    [Theory]
    [InlineData("{\"opcode\":87,\"nextGameState\":7}")]
    [InlineData("{\"opCode\":87,\"NextGameState\":7}")]
    [InlineData("{\"opCode\":87,\"nextGameState\":\"FinalVote\"}")]
    [InlineData("{\"opCode\":\"87\",\"nextGameState\":7}")]
    [InlineData("{\"opCode\":87,\"nextGameState\":7,\"dayNumber\":\"3\"}")]
    [InlineData("{\"opCode\":87,\"nextGameState\":7,\"sentBy\":\"another build\"}")]
    [InlineData("{\"opCode\":87,/* a note */\"nextGameState\":7}")]
    [InlineData("{\"opCode\":58,\"t\":\"2027-01-02T17:03:44.5+03:30\"}")]
    [InlineData("{\"opCode\":58,\"t\":\"2027-01-02T13:33:44\"}")]
    [InlineData("{\"opCode\":30,\"message\":\"half a pair: \\ud800\",\"messageOpcode\":20}")]
    public void A_peer_s_command_that_the_quick_reader_refuses_is_read_as_before(string text)
    {
        var game = new Client(0).Game;
        // The name is matched without regard to case because one row spells it "opcode", and the
        // cast turns both 87 and "87" into 87.
        var code = (OpCode)(int)JObject.Parse(text).Properties().First(member => member.Name.ToLowerInvariant() == "opcode").Value;
        var type = CommandTable.Of(code)!.Payload!;

        // Guards the rows themselves: one that the quick reader came to accept would no longer
        // prove anything about the thorough path.
        Assert.False(MatchJson.TryReadQuickly(text, type, out _));
        Assert.True(CommandDecoding.TryDecode(game, text, out var command));
        Assert.Equal(MatchJson.Write(MatchJson.ReadThoroughly(text, type)), MatchJson.Write(command.Payload));
    }

    /// <summary>The code is looked for among the last members first; the outer members' own last code decides.</summary>
    [Theory]
    [InlineData("{\"opCode\":87,\"nextGameState\":7,\"note\":{\"opCode\":3}}", OpCode.ChangeGameState)]
    [InlineData("{\"opCode\":3,\"nextGameState\":7,\"opCode\":87}", OpCode.ChangeGameState)]
    [InlineData("{\"whoCanBeVoted\":[1],\"opCode\":3,\"note\":\"\\\"opCode\\\":87\"}", OpCode.AnnounceStartVote)]
    public void A_command_is_the_one_that_its_outer_members_name(string text, OpCode code)
    {
        // In the first row the nested 3 is passed over. In the second, 3 and 87 stand side by side
        // and the later one wins. In the third, 87 is only part of a quoted note, so 3 stands.
        Assert.True(CommandDecoding.TryDecode(new Client(0).Game, text, out var command));
        Assert.Equal(code, command.Payload!.opCode);
    }

    /// <summary>A client that is not the host passes over a player's message unread, and nothing that only looks like one.</summary>
    [Theory]
    [InlineData("{\"message\":\"[1,2]\",\"messageOpcode\":9,\"senderDataId\":4,\"opCode\":30,\"dayNumber\":1}", true)]
    [InlineData("{\"opCode\":30,\"message\":\"[1,2]\",\"messageOpcode\":9}", true)]
    [InlineData("{\"opCode\":22,\"note\":{\"opCode\":30}}", false)]
    [InlineData("{\"opCode\":22,\"opcode\":30}", false)]
    [InlineData("{\"OpCode\":22,\"opCode\":30}", false)]
    [InlineData("{\"opCode\":30}{\"opCode\":30}", false)]
    public void Only_a_text_that_is_plainly_a_message_counts_as_one(string text, bool isMessage) =>
        Assert.Equal(isMessage, MatchJson.IsPlainly(text, OpCode.MessageCommand));

    /// <summary>
    /// The lone half is a real character here, while the row above holds it as a JSON escape. It
    /// cannot be an InlineData row, because attribute strings are stored as UTF-8, which has no
    /// form for half a pair.
    /// </summary>
    [Fact]
    public void A_text_with_half_a_surrogate_pair_is_read_as_before() =>
        A_peer_s_command_that_the_quick_reader_refuses_is_read_as_before(
            "{\"opCode\":30,\"message\":\"half a pair: \ud800\",\"messageOpcode\":20}");

    [Fact]
    public void A_client_that_waits_for_its_snapshot_passes_over_what_comes_before_it()
    {
        var host = new Client(3).Game;
        var client = new Client(5, isDealt: false);
        var before = client.State;

        // Set-up and start are left out because they are what seats an undealt client. The
        // snapshot needs no such filter, since it is built in NamingNobody.
        foreach (var sent in Naming(host, 5).Where(sent => sent is not (SetupGameCommand or StartGameCommand)))
            Assert.True(client.Receive(sent).IsFinished());

        Assert.Empty(client.Calls);
        Assert.Equal(before, client.State);
    }

    /// <summary>The text with each of its values in turn replaced by each kind of nonsense.</summary>
    private static IEnumerable<string> Damaged(string text)
    {
        var whole = JObject.Parse(text);
        // Descendants also yields properties, which Json.NET lets only another property replace,
        // so they are skipped. Paths are kept instead of tokens because the change is made in a
        // copy. For {"a":1,"b":[2]} they are a, b and b[0], giving 3 x 7 = 21 texts.
        foreach (var path in whole.Descendants().Where(token => token is not JProperty).Select(token => token.Path))
        {
            foreach (var nonsense in (string[])["null", "99", "-7", "1e40", "\"x\"", "[]", "{}"])
            {
                // Cloned for each replacement, so that a text has a single wrong value and a
                // failure points to it.
                var copy = whole.DeepClone();
                copy.SelectToken(path)!.Replace(JToken.Parse(nonsense));
                yield return copy.ToString();
            }
        }
    }

    /// <summary>
    /// Callers pass 5 for a seated player, or 13 and -2 for one who has no seat. The other seat
    /// numbers are fixed and valid, so id alone decides whether a command is refused. An entry
    /// whose id the decoder did not check would fail the test for missing seats.
    /// </summary>
    private static ICommand[] Naming(GameModel game, int id) =>
    [
        new SetupGameCommand(7, 2, game.playerController.playerData, [], game, new(), "room", id, ""),
        new StartGameCommand(7, 2, game, [.. Tables.Twelve], [id], [LastMove.Vertigo]),
        new UpdateGodActionCommand(7, 2, game, ((int)GodAction.InstantKick, id, Client.God)),
        new UpdateGodScoreCommand(7, 2, game, 4, id),
        new ActivateVoiceCommand(7, 2, game, id, [1], false, 0, true, Start, 1),
        new ActivateVoiceNoChallengeCommand(game, 7, 2, 1, [id], Start, 1),
        new ActivateSimVoiceCommand(7, 2, game, [0, 1, id], false, Start),
        new AnnounceChallengeCommand(7, 2, game, (id, 1)),
        new SetChallengeSpeakerCommand(7, 2, game, (id, 1)),
        new SendReactCommand(7, 2, game, "1", (id, 3)),
        new AnnounceSendEmoteCommand(7, 2, game, new(1, id, "egg")),
        new AnnounceStartVoteCommand(7, 2, game, [id]),
        new WaitForInitialVoteCommand(7, 2, game, id, [], Start),
        new UpdateInitialVotesCommand(7, 2, game, (1, id, 1), []),
        new AnnounceInitialVoteResultsCommand(7, 2, game, [], [id], []),
        new WaitForFinalVoteCommand(7, 2, game, [1, id], Start),
        new UpdateFinalVotesCommand(7, 2, game, (1, id)),
        new AnnounceFinalVoteResultsCommand(7, 2, game, new() { [1] = [id] }, [1], false),
        new RandomPlayerExitCommand(7, 2, game, id, [1]),
        new WaitForMayorActionCommand(7, 2, game, id, Start),
        new AnnounceMayorActionCommand(7, 2, game, [], [], new(true, id)),
        new UpdateInquiryVotesCommand(7, 2, game, (1, id)),
        new AnnounceInquiryVoteResultsCommand(7, 2, game, [id], true, 1),
        new WaitForHandshakeCommand(7, 2, game, 0, [1], [1], new() { [id] = 0 }, 1, Start),
        new AnnounceHandshakeSelectCommand(7, 2, game, (1, id), 1),
        new AnnounceHandshakeResultCommand(7, 2, game, id, false),
        new HandleNightCommand(7, 2, game, [0], 9, true, id),
        new WaitForFirstPartOfTheNightActionsCommand(7, 2, game, [id], Start, NightNumber.Rizov),
        new WaitForSecondPartOfTheNightActionsCommand(7, 2, game, [0, 5], Start, NightNumber.Citizen, id),
        new HandleOceanNightCommand(7, 2, game, [8, id], [8]),
        new WaitForThirdPartOfTheNightActionsCommand(7, 2, game, [id], Start, NightNumber.Ocean, []),
        new UpdateNightActionSelectionCommand(7, 2, game, new(4, RoleList.Doctor, id), Start),
        new EndOfTheNightCommand(7, 2, game, new(), [], new() { gunCId = id }),
        new DayAnnouncementCommand(7, 2, game, new() { lastNightKilledIds = [id] }, [], []),
        new WaitForBombCarrierCommand(game, 7, 2, id, Start),
        new UpdateBombCarrierDecisionCommand(game, 7, 2, 1, id, 10, Start),
        new GunCarrierRequestShotCommand(7, 2, game, id, Start),
        new WaitForShotGunCarrierCommand(7, 2, game, 1, id),
        new GunCarrierShotResultCommand(7, 2, game, 1, id),
        new AnnounceOfGunCarrierCommand(7, 2, game, Start, id, GunnerRole.BulletType.Real),
        new WaitForLastMoveSelectCommand(7, 2, game, id, Start),
        new AnnounceLastMoveCommand(7, 2, game, (id, LastMove.Insomnia)),
        new WaitForVertigoSelectCommand(7, 2, game, id, Start),
        new SetVertigoOnPlayerCommand(7, 2, game, id, 1),
        new WaitForGreenPathSelectCommand(7, 2, game, id, Start),
        new AnnounceGreenPathCommand(7, 2, game, id, 1),
        new WaitForRedCarpetSelectCommand(7, 2, game, id, Start),
        new AnnounceRedCarpetCommand(7, 2, game, id, 1),
        new WaitForBeautifulMindSelectCommand(7, 2, game, id, Start),
        new AnnounceBeautifulMindCommand(7, 2, game, (id, RoleList.Detective), true, 1),
        new SetFinalShotCommand(7, 2, game, id),
    ];

    /// <summary>
    /// Kept apart from Naming because they take no id to vary, and so would decode even where an
    /// unknown seat must be refused. The letter comes twice, once with null and once with text, so
    /// that both forms are read.
    /// </summary>
    private static ICommand[] NamingNobody(GameModel game) =>
    [
        new ChangeGameStateCommand(7, 2, game, GameStates.FinalVote),
        new FinishGameCommand(7, 2, game, TeamsideRole.Rizov, new(1, 1, 0, [])),
        new FinishGodModeGameCommand(7, 2, game, TeamsideRole.Rizov, new(1, 1, 0, [], new())),
        new SendGameDataCommand(7, 2, game, "room", 5, game.UpdateAndRetreiveGameData()),
        new UpdateReportGodCommand(7, 2, game, "u1", 2),
        new AnnounceStartInquiryVoteCommand(7, 2, game),
        new WaitForInquiryVoteCommand(7, 2, game, Start),
        new HandleIntroNightCommand(7, 2, game, game.roleCardController.GetRoleTypes()),
        new AnnounceRorivaLetterCommand(7, 2, game, null),
        new AnnounceRorivaLetterCommand(7, 2, game, "سلام"),
        new AnnounceEarlyMidDaySleepCommand(game, 7, 2),
        new WaitForGuardianActionCommand(game, 7, 2, Start),
        new AnnounceGuardianDecisionCommand(game, 7, 2, true),
        new AnnounceEarlyMidDaySleepResultCommand(game, 7, 2, 1, 1),
    ];
}
