/*
 * Checks FrequentPayloads.TryRead against System.Text.Json over one table of payload types and
 * texts. Eight constants hold one well-formed text per command payload, and most rows use them
 * whole or with one piece replaced, so that a declined row differs from a taken text in a single
 * respect. Each row says whether the frequent reader must take its text; the theory checks that
 * verdict and then that both readers give the same payload. A Replace that finds nothing returns
 * the text unchanged, so an edit to a constant must keep the fragments that the rows search for.
 */
using System.Text;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Quick = System.Text.Json;

namespace Kessik.HostRun.Tests.Flow;

/// <summary>The frequent payloads' own reader takes only what the quick reader reads alike, and their plain form.</summary>
public sealed class FrequentPayloadsTests
{
    /// <summary>
    /// Stops right after the colon of opCode, so each text appends its own code and goes on from
    /// there: with "5,\"dayNumber\":1}" it ends in "opCode":5,"dayNumber":1}.
    /// </summary>
    private const string Common = "\"senderDataId\":4,\"commandTimer\":0.0,\"commandNumber\":65,\"opCode\":";

    private const string Vote = "{\"voteOfPlayerToPlayer\":{\"Item1\":0,\"Item2\":6,\"Item3\":2},\"inDefencePlayers\":[3,11],"
        + Common + "5,\"dayNumber\":1}";

    private const string Reaction = "{\"ids\":{\"Item1\":0,\"Item2\":7},\"react\":\"sticker-3\"," + Common + "82,\"dayNumber\":0}";

    /// <summary>
    /// Base of the largest group of declined rows. Its Item2 of -1 also shows that a negative
    /// number is taken.
    /// </summary>
    private const string FinalVote = "{\"voteData\":{\"Item1\":7,\"Item2\":-1}," + Common + "7,\"dayNumber\":2}";

    /// <summary>
    /// The time has seven digits of fraction and a Z. A row below swaps the Z for +03:30, and that
    /// alone makes the reader decline the text.
    /// </summary>
    private const string Speech = "{\"currentSpeakerId\":2,\"remianSpeakers\":[3,4,0,1],\"isDefence\":true,"
        + "\"utcNow\":\"2025-03-21T18:02:12.2899986Z\",\"onCompleteVoiceId\":1,\"isChallenge\":false,\"firstSpeakerId\":2,"
        + Common + "2,\"dayNumber\":1}";

    private const string Message = "{\"message\":\"{\\\"Item1\\\":5,\\\"Item2\\\":2}\",\"messageOpcode\":18," + Common + "30,\"dayNumber\":1}";

    private const string VoteCall = "{\"toBeVoted\":2,\"remianToBeVoted\":[3,4,0,1],\"utcNow\":\"2025-03-21T18:03:36.2969374Z\","
        + Common + "4,\"dayNumber\":1}";

    /// <summary>
    /// Holds a nested object and a Persian message, whose letters take more than one byte each in
    /// the UTF-8 that the reader is given.
    /// </summary>
    private const string NightChoice = "{\"roleActionsData\":{\"si\":0,\"sr\":14,\"selectedId\":-1,\"snd\":13,\"p\":1,"
        + "\"message\":\"چه شهر آرومی!\"},\"startTime\":\"2025-03-21T18:06:06.2413839Z\"," + Common + "26,\"dayNumber\":1}";

    /// <summary>
    /// Putting 40000 in Item1 gets this text declined, although a reaction's Item1 is taken at
    /// 2147483647: the accepted range depends on the payload type.
    /// </summary>
    private const string InquiryVote = "{\"voteOfPlayer\":{\"Item1\":0,\"Item2\":4}," + Common + "59,\"dayNumber\":3}";

    /// <summary>
    /// The taken rows show what may vary: the order of keys, white space around the text, and
    /// absent members such as dayNumber or all of roleActionsData's. The code is not matched with
    /// the type, as a reaction with opCode 99 is taken. Other members must be there, among them
    /// opCode, inDefencePlayers and isChallenge. A false verdict does not mean that the text is
    /// invalid JSON: 2.0 for a day or a repeated key is merely left to the other reader.
    /// </summary>
    public static TheoryData<Type, string, bool> Texts => new()
    {
        // The plain form, as the match writes it, and what a peer may write that reads the same.
        { typeof(UpdateInitialVotesCommandData), Vote, true },
        { typeof(SendReactCommandData), Reaction, true },
        { typeof(UpdateFinalVotesCommandData), FinalVote, true },
        { typeof(ActivateVoiceCommandData), Speech, true },
        { typeof(MessageCommandData), Message, true },
        { typeof(WaitForInitialVoteCommandData), VoteCall, true },
        { typeof(UpdateNightActionSelectionCommandData), NightChoice, true },
        { typeof(UpdateInquiryVotesCommandData), InquiryVote, true },
        { typeof((int, int, int)), "{\"Item1\":5,\"Item2\":2,\"Item3\":-1}", true },
        { typeof((int, int)), "{\"Item2\":2,\"Item1\":5}", true },
        { typeof(UpdateNightActionSelectionCommandData), "{\"opCode\":26,\"startTime\":\"2025-03-21T18:06:06Z\",\"roleActionsData\":{}}", true },
        { typeof(UpdateNightActionSelectionCommandData), "{\"opCode\":26,\"startTime\":\"2025-03-21T18:06:06Z\",\"roleActionsData\":{\"sr\":3}}", true },
        { typeof(UpdateInitialVotesCommandData), "{\"opCode\":5,\"inDefencePlayers\":[],\"voteOfPlayerToPlayer\":{\"Item3\":1,\"Item1\":2,\"Item2\":3}}", true },
        { typeof(SendReactCommandData), " {\"opCode\":99,\"react\":\"\",\"ids\":{\"Item2\":-3,\"Item1\":2147483647}} \r\n", true },

        // What it leaves to the quick reader, which decides.
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"voteData\"", "\"vote\\u0044ata\""), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"dayNumber\":2", "\"dayNumber\":2,\"dayNumber\":3"), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"voteData\"", "\"VoteData\""), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"dayNumber\":2", "\"dayNumber\":2,\"sentBy\":1"), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"dayNumber\":2", "\"dayNumber\":\"2\""), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"dayNumber\":2", "\"dayNumber\":2.0"), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"commandNumber\":65", "\"commandNumber\":1e2"), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"opCode\":7,", ""), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"Item2\":-1", "\"Item2\":-1,\"Item3\":0"), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace(",\"Item2\":-1", ""), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("\"Item2\"", "\"Item1\""), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote + "{}", false },
        { typeof(UpdateFinalVotesCommandData), "[" + FinalVote + "]", false },
        { typeof(UpdateFinalVotesCommandData), FinalVote.Replace("{\"voteData\"", "{/* a note */\"voteData\""), false },
        { typeof(UpdateFinalVotesCommandData), FinalVote[..^1], false },
        { typeof(UpdateInitialVotesCommandData), Vote.Replace("[3,11]", "null"), false },
        { typeof(UpdateInitialVotesCommandData), Vote.Replace("[3,11]", "[3,\"11\"]"), false },
        { typeof(UpdateInitialVotesCommandData), Vote.Replace("\"inDefencePlayers\":[3,11],", ""), false },
        { typeof(SendReactCommandData), Reaction.Replace("\"sticker-3\"", "null"), false },
        { typeof(SendReactCommandData), Reaction.Replace("\"sticker-3\"", "3"), false },
        { typeof(ActivateVoiceCommandData), Speech.Replace("\"isDefence\":true", "\"isDefence\":1"), false },
        { typeof(ActivateVoiceCommandData), Speech.Replace("18:02:12.2899986Z", "18:02:12.2899986+03:30"), false },
        { typeof(ActivateVoiceCommandData), Speech.Replace(",\"isChallenge\":false", ""), false },
        { typeof(MessageCommandData), Message.Replace("\"messageOpcode\":18", "\"messageOpcode\":\"18\""), false },
        { typeof(MessageCommandData), "{\"opCode\":30,\"message\":\"half a pair: \\ud800\",\"messageOpcode\":20}", false },
        { typeof(UpdateNightActionSelectionCommandData), NightChoice.Replace("\"p\":1,", "\"p\":1,\"p\":2,"), false },
        { typeof(UpdateNightActionSelectionCommandData), NightChoice.Replace("\"message\":\"چه شهر آرومی!\"", "\"message\":null"), false },
        { typeof(UpdateNightActionSelectionCommandData), NightChoice.Replace("\"si\":0", "\"selectorId\":0"), false },
        { typeof(UpdateInquiryVotesCommandData), InquiryVote.Replace("\"Item1\":0", "\"Item1\":40000"), false },
        { typeof((int, int)), "{\"Item1\":5}", false },
        { typeof((int, int, int)), "[5,2,1]", false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void What_it_takes_it_reads_as_the_quick_reader_does(Type type, string text, bool isTaken)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Checked for each row, so that a declined text is declined for its content and not
        // because its type is unknown to the reader.
        Assert.True(FrequentPayloads.IsFrequent(type));
        Assert.Equal(isTaken, FrequentPayloads.TryRead(bytes, type, out var payload));
        // A declined row that leaves the payload null ends here. Otherwise both objects are
        // compared by the JSON that MatchJson writes for them, so that no payload type needs an
        // equality of its own.
        if (payload is not null)
            Assert.Equal(MatchJson.Write(Quick.JsonSerializer.Deserialize(bytes, PayloadJson.Default.GetTypeInfo(type)!)), MatchJson.Write(payload));
    }
}
