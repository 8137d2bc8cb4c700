/*
 * Turns the UTF-8 JSON of a few payload types into objects in one forward pass. TryRead opens a
 * reader, and ReadObject hands it to the method for the wanted type. That method loops over
 * NextMember, matches each name, lets a small value reader such as Number or Numbers take the
 * value, and passes other names to Common. The one reader goes along by reference, so a helper
 * that succeeds must leave it on the last token of its value, or the next name is misread. A null
 * or false at any depth makes TryRead return false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow;

/// <summary>
/// The payloads that make up most of a match (each vote of the day as it is called and cast, the reactions to a speech, the
/// speeches, the night's choices, the players' messages to the host and the votes that they carry), read member by member for
/// <see cref="MatchJson"/>. Only the plain form is taken: every member once, by its
/// own name, each value of its own type; anything else is refused and read by <see cref="PayloadJson"/>, which decides. What is
/// taken is read as <see cref="PayloadJson"/> reads it.
/// </summary>
internal static class FrequentPayloads
{
    /// <summary>The members that every payload carries, each of which may be left out, but the code.</summary>
    private const int CommonMembers = 5;

    /// <summary>
    /// Keep this list in step with ReadObject: a type named here without a branch there gets null
    /// from its last line, and so false from TryRead.
    /// </summary>
    public static bool IsFrequent(Type type) =>
        type == typeof(UpdateInitialVotesCommandData) || type == typeof(SendReactCommandData)
        || type == typeof(ActivateVoiceCommandData) || type == typeof(UpdateFinalVotesCommandData)
        || type == typeof(MessageCommandData) || type == typeof(WaitForInitialVoteCommandData)
        || type == typeof(UpdateNightActionSelectionCommandData) || type == typeof(UpdateInquiryVotesCommandData)
        || type == typeof((int, int, int)) || type == typeof((int, int));

    /// <summary>
    /// True only for one whole object with nothing after it. A false result leaves the bytes
    /// untouched, so the caller can read them again by other means.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> json, Type type, [NotNullWhen(true)] out object? value)
    {
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 32 });
            // A top-level array, number or null is refused here, before any type is looked at.
            value = reader.Read() && reader.TokenType == JsonTokenType.StartObject ? ReadObject(ref reader, type) : null;
            // The second read has to find the end of the input. Text after the object fails the
            // payload even though the object itself was read.
            if (value is not null && !reader.Read())
                return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // Bad JSON, or a text with half a surrogate pair escaped in it.
        }

        // An object may already be held when trailing text is found, so it is dropped to keep null
        // and false together.
        value = null;
        return false;
    }

    /// <summary>The object that the reader stands at the start of, up to its end; none where it is not in its plain form.</summary>
    private static object? ReadObject(ref Utf8JsonReader reader, Type type)
    {
        if (type == typeof(UpdateInitialVotesCommandData))
            return ReadInitialVote(ref reader);
        if (type == typeof(SendReactCommandData))
            return ReadReaction(ref reader);
        if (type == typeof(ActivateVoiceCommandData))
            return ReadSpeech(ref reader);
        if (type == typeof(UpdateFinalVotesCommandData))
            return ReadFinalVote(ref reader);
        if (type == typeof(MessageCommandData))
            return ReadMessage(ref reader);
        if (type == typeof(WaitForInitialVoteCommandData))
            return ReadVoteCall(ref reader);
        if (type == typeof(UpdateNightActionSelectionCommandData))
            return ReadNightChoice(ref reader);
        if (type == typeof(UpdateInquiryVotesCommandData))
            return ReadInquiryVote(ref reader);
        // The bare tuples carry no common members, so no code is asked of them. Both use this
        // buffer; the pair takes a slice of two because ItemsFrom demands as many items as the
        // span is long.
        Span<int> items = stackalloc int[3];
        if (type == typeof((int, int, int)))
            return ItemsFrom(ref reader, items) ? (items[0], items[1], items[2]) : null;
        return type == typeof((int, int)) && ItemsFrom(ref reader, items[..2]) ? (items[0], items[1]) : null;
    }

    /// <summary>
    /// The pattern of the readers below: collect into locals, build the payload only at the end.
    /// With "voteOfPlayerToPlayer", "inDefencePlayers" and "opCode" present, seen is 0b11 and the
    /// payload is built, its other common members 0; without "inDefencePlayers" seen is 0b01 and
    /// the result is null.
    /// </summary>
    private static UpdateInitialVotesCommandData? ReadInitialVote(ref Utf8JsonReader reader)
    {
        var common = new Common();
        (int, int, int) vote = default;
        List<int>? defenders = null;
        var seen = 0;
        // An empty name stops the loop both at the closing brace and at a name that can't be
        // taken, which is why IsEnd is asked afterwards.
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            // Once stands before the value reader, so a repeated member is refused before it can
            // overwrite the first value. A name unknown here goes to Common, which returns false
            // if it doesn't know it either.
            var isRead = name.SequenceEqual("voteOfPlayerToPlayer"u8) ? Once(ref seen, 0) && Triple(ref reader, out vote)
                : name.SequenceEqual("inDefencePlayers"u8) ? Once(ref seen, 1) && Numbers(ref reader, out defenders)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        // A set bit means that the value was read too, since a failed read has already returned
        // null; that is what makes the null-forgiving mark on defenders hold.
        return IsEnd(ref reader) && seen == 0b11 && common.HasCode
            ? common.Fill(new UpdateInitialVotesCommandData { voteOfPlayerToPlayer = vote, inDefencePlayers = defenders! })
            : null;
    }

    /// <summary>
    /// Both own members are required, and a "react" of null is refused by Text, so react is set
    /// once seen is 0b11.
    /// </summary>
    private static SendReactCommandData? ReadReaction(ref Utf8JsonReader reader)
    {
        var common = new Common();
        (int, int) ids = default;
        string? react = null;
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            var isRead = name.SequenceEqual("ids"u8) ? Once(ref seen, 0) && Pair(ref reader, out ids)
                : name.SequenceEqual("react"u8) ? Once(ref seen, 1) && Text(ref reader, out react)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        return IsEnd(ref reader) && seen == 0b11 && common.HasCode
            ? common.Fill(new SendReactCommandData { ids = ids, react = react! })
            : null;
    }

    /// <summary>
    /// One own member, so the full mask is a single bit.
    /// </summary>
    private static UpdateFinalVotesCommandData? ReadFinalVote(ref Utf8JsonReader reader)
    {
        var common = new Common();
        (int, int) vote = default;
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            var isRead = name.SequenceEqual("voteData"u8) ? Once(ref seen, 0) && Pair(ref reader, out vote)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        return IsEnd(ref reader) && seen == 0b1 && common.HasCode
            ? common.Fill(new UpdateFinalVotesCommandData { voteData = vote })
            : null;
    }

    /// <summary>
    /// Seven own members take bits 0 to 6. A new member needs its own bit here and a longer mask in
    /// the final test, or its absence would go unnoticed.
    /// </summary>
    private static ActivateVoiceCommandData? ReadSpeech(ref Utf8JsonReader reader)
    {
        var common = new Common();
        int speaker = 0, onComplete = 0, first = 0;
        bool isDefence = false, isChallenge = false;
        List<int>? remaining = null;
        DateTime now = default;
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            var isRead = name.SequenceEqual("currentSpeakerId"u8) ? Once(ref seen, 0) && Number(ref reader, out speaker)
                : name.SequenceEqual("remianSpeakers"u8) ? Once(ref seen, 1) && Numbers(ref reader, out remaining)
                : name.SequenceEqual("isDefence"u8) ? Once(ref seen, 2) && Truth(ref reader, out isDefence)
                : name.SequenceEqual("utcNow"u8) ? Once(ref seen, 3) && Time(ref reader, out now)
                : name.SequenceEqual("onCompleteVoiceId"u8) ? Once(ref seen, 4) && Number(ref reader, out onComplete)
                : name.SequenceEqual("isChallenge"u8) ? Once(ref seen, 5) && Truth(ref reader, out isChallenge)
                : name.SequenceEqual("firstSpeakerId"u8) ? Once(ref seen, 6) && Number(ref reader, out first)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        // Without "isChallenge", bit 5 stays clear, seen is 0b101_1111 and the speech is refused
        // rather than given a false that nobody sent.
        return IsEnd(ref reader) && seen == 0b111_1111 && common.HasCode
            ? common.Fill(new ActivateVoiceCommandData
            {
                currentSpeakerId = speaker,
                remianSpeakers = remaining!,
                isDefence = isDefence,
                utcNow = now,
                onCompleteVoiceId = onComplete,
                isChallenge = isChallenge,
                firstSpeakerId = first,
            })
            : null;
    }

    /// <summary>
    /// The message is kept as text, with its escapes decoded; whatever JSON it may hold isn't
    /// parsed here.
    /// </summary>
    private static MessageCommandData? ReadMessage(ref Utf8JsonReader reader)
    {
        var common = new Common();
        string? message = null;
        // Held as a plain number until the payload is built, because the opcode is written as a
        // number and a quoted name is refused.
        var code = 0;
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            var isRead = name.SequenceEqual("message"u8) ? Once(ref seen, 0) && Text(ref reader, out message)
                : name.SequenceEqual("messageOpcode"u8) ? Once(ref seen, 1) && Number(ref reader, out code)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        return IsEnd(ref reader) && seen == 0b11 && common.HasCode
            ? common.Fill(new MessageCommandData { message = message!, messageOpcode = (MessageOpcodes)code })
            : null;
    }

    /// <summary>
    /// An empty "remianToBeVoted" array is a valid value and gives an empty list; null or a missing
    /// member refuses the payload.
    /// </summary>
    private static WaitForInitialVoteCommandData? ReadVoteCall(ref Utf8JsonReader reader)
    {
        var common = new Common();
        var candidate = 0;
        List<int>? remaining = null;
        DateTime now = default;
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            var isRead = name.SequenceEqual("toBeVoted"u8) ? Once(ref seen, 0) && Number(ref reader, out candidate)
                : name.SequenceEqual("remianToBeVoted"u8) ? Once(ref seen, 1) && Numbers(ref reader, out remaining)
                : name.SequenceEqual("utcNow"u8) ? Once(ref seen, 2) && Time(ref reader, out now)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        return IsEnd(ref reader) && seen == 0b111 && common.HasCode
            ? common.Fill(new WaitForInitialVoteCommandData { toBeVoted = candidate, remianToBeVoted = remaining!, utcNow = now })
            : null;
    }

    /// <summary>
    /// Choice reads a nested object and stops on that object's own closing brace, so the next
    /// NextMember goes on with the outer members.
    /// </summary>
    private static UpdateNightActionSelectionCommandData? ReadNightChoice(ref Utf8JsonReader reader)
    {
        var common = new Common();
        RoleActionsData? choice = null;
        DateTime start = default;
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            var isRead = name.SequenceEqual("roleActionsData"u8) ? Once(ref seen, 0) && Choice(ref reader, out choice)
                : name.SequenceEqual("startTime"u8) ? Once(ref seen, 1) && Time(ref reader, out start)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        return IsEnd(ref reader) && seen == 0b11 && common.HasCode
            ? common.Fill(new UpdateNightActionSelectionCommandData { roleActionsData = choice!, startTime = start })
            : null;
    }

    /// <summary>
    /// The pair is read into a buffer instead of through Pair, as its first item has to be narrowed
    /// to a short at the end.
    /// </summary>
    private static UpdateInquiryVotesCommandData? ReadInquiryVote(ref Utf8JsonReader reader)
    {
        var common = new Common();
        Span<int> items = stackalloc int[2];
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            var isRead = name.SequenceEqual("voteOfPlayer"u8) ? Once(ref seen, 0) && Items(ref reader, items)
                : common.TryRead(ref reader, name);
            if (!isRead)
                return null;
        }

        // The range is tested before the cast, which would otherwise wrap: 40000 would turn into
        // -25536. The seen test comes first, so the buffer is looked at only after it has been
        // filled.
        return IsEnd(ref reader) && seen == 0b1 && common.HasCode && items[0] is >= short.MinValue and <= short.MaxValue
            ? common.Fill(new UpdateInquiryVotesCommandData { voteOfPlayer = ((short)items[0], items[1]) })
            : null;
    }

    /// <summary>A night's choice, whose members may each be left out, as its constructor for a reader sets them.</summary>
    private static bool Choice(ref Utf8JsonReader reader, [NotNullWhen(true)] out RoleActionsData? choice)
    {
        choice = null;
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;
        // Members that are left out keep what this constructor gave them, so no mask is checked at
        // the end; seen only catches repeats.
        var read = new RoleActionsData();
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            // The one text member is handled apart, on bit 5, since the numeric members below use
            // bits 0 to 4.
            if (name.SequenceEqual("message"u8))
            {
                if (!Once(ref seen, 5) || !Text(ref reader, out var text))
                    return false;
                read.message = text;
                continue;
            }

            // The number is both the bit in seen and the case in the switch, so the two must
            // change together. The short names are those used in the JSON, not those of the
            // properties.
            var member = name.SequenceEqual("si"u8) ? 0
                : name.SequenceEqual("sr"u8) ? 1
                : name.SequenceEqual("selectedId"u8) ? 2
                : name.SequenceEqual("snd"u8) ? 3
                : name.SequenceEqual("p"u8) ? 4
                : -1;
            // The test for -1 has to come first: C# masks shift counts, so Once would take -1 as
            // bit 31 and accept the unknown name.
            if (member < 0 || !Once(ref seen, member) || !Number(ref reader, out var number))
                return false;
            switch (member)
            {
                case 0:
                    read.selectorId = number;
                    break;
                case 1:
                    read.role = (RoleList)number;
                    break;
                case 2:
                    read.selectedId = number;
                    break;
                case 3:
                    read.selectedRole = (RoleList)number;
                    break;
                // Only member 4 arrives here, since -1 has already been refused.
                default:
                    read.abilityData = number;
                    break;
            }
        }

        choice = read;
        // False if the loop stopped at a name it couldn't take; the caller then drops the choice
        // that was set above.
        return IsEnd(ref reader);
    }

    /// <summary>What <see cref="CommandData"/> carries in every payload.</summary>
    private struct Common
    {
        /// <summary>
        /// This seen is separate from the one in the calling method, so both count their bits from
        /// 0. The struct changes as it reads, so it must stay in one local variable; a copy would
        /// collect members that the first never sees.
        /// </summary>
        private int sender, number, day, seen;
        private float timer;
        private OpCode code;

        /// <summary>
        /// Bit 3 is the one that TryRead gives to "opCode", and the two must agree.
        /// </summary>
        public readonly bool HasCode => (seen & (1 << 3)) != 0;

        /// <summary>
        /// The last arm has no alternative after it, so an unknown name yields false and the
        /// payload is refused.
        /// </summary>
        public bool TryRead(ref Utf8JsonReader reader, scoped ReadOnlySpan<byte> name) =>
            name.SequenceEqual("senderDataId"u8) ? Once(ref seen, 0) && Number(ref reader, out sender)
            : name.SequenceEqual("commandTimer"u8) ? Once(ref seen, 1) && Real(ref reader, out timer)
            : name.SequenceEqual("commandNumber"u8) ? Once(ref seen, 2) && Number(ref reader, out number)
            : name.SequenceEqual("opCode"u8) ? Once(ref seen, 3) && Code(ref reader, out code)
            : name.SequenceEqual("dayNumber"u8) && Once(ref seen, 4) && Number(ref reader, out day);

        /// <summary>
        /// Writes all five members, so one that was left out ends as 0 whatever the payload's
        /// constructor set. It returns the same instance under its own type, which lets the readers
        /// build and fill in one expression.
        /// </summary>
        public readonly T Fill<T>(T payload)
            where T : CommandData
        {
            payload.senderDataId = sender;
            payload.commandTimer = timer;
            payload.commandNumber = number;
            payload.opCode = code;
            payload.dayNumber = day;
            return payload;
        }

        /// <summary>
        /// The cast runs even after a failed read, giving the code for 0; callers go by the
        /// returned flag alone.
        /// </summary>
        private static bool Code(ref Utf8JsonReader reader, out OpCode code)
        {
            var isRead = Number(ref reader, out var value);
            code = (OpCode)value;
            return isRead;
        }
    }

    /// <summary>The next member's name, as it stands; empty at the end of the object, and for a name that is escaped.</summary>
    private static ReadOnlySpan<byte> NextMember(ref Utf8JsonReader reader) =>
        reader.Read() && reader.TokenType == JsonTokenType.PropertyName && !reader.ValueIsEscaped && !reader.ValueSpan.IsEmpty
            ? reader.ValueSpan
            : default;

    /// <summary>
    /// Tells a loop that reached the closing brace from one that NextMember cut short, where the
    /// reader still stands on the name.
    /// </summary>
    private static bool IsEnd(ref Utf8JsonReader reader) => reader.TokenType == JsonTokenType.EndObject;

    /// <summary>Marks a member as read, and refuses it the second time.</summary>
    private static bool Once(ref int seen, int member)
    {
        // With seen at 0b01, member 0 is refused, while member 1 is accepted and makes it 0b11.
        if ((seen & (1 << member)) != 0)
            return false;
        seen |= 1 << member;
        return true;
    }

    /// <summary>
    /// The token is tested first because TryGetInt32 throws on anything but a number. 1.5 and
    /// 3000000000 are numbers but don't fit an int, so they give false.
    /// </summary>
    private static bool Number(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    /// <summary>
    /// Whole numbers such as 3 are accepted too, as JSON has one kind of number.
    /// </summary>
    private static bool Real(ref Utf8JsonReader reader, out float value)
    {
        value = 0;
        return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value);
    }

    /// <summary>
    /// The result says whether a boolean was there, the out value which one: a JSON false gives
    /// value false and result true.
    /// </summary>
    private static bool Truth(ref Utf8JsonReader reader, out bool value)
    {
        value = reader.Read() && reader.TokenType == JsonTokenType.True;
        return value || reader.TokenType == JsonTokenType.False;
    }

    /// <summary>
    /// A JSON null leaves value null and is refused. Unlike in names, escapes are allowed here,
    /// since GetString decodes them.
    /// </summary>
    private static bool Text(ref Utf8JsonReader reader, [NotNullWhen(true)] out string? value)
    {
        value = reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        return value is not null;
    }

    /// <summary>
    /// Only strings are tried; which date forms count is decided by PayloadDates.
    /// </summary>
    private static bool Time(ref Utf8JsonReader reader, out DateTime value)
    {
        value = default;
        return reader.Read() && reader.TokenType == JsonTokenType.String && PayloadDates.TryParse(reader.GetString(), out value);
    }

    /// <summary>
    /// The list is handed out only when the closing bracket is reached, so one bad element, such as
    /// a null or a nested array, leaves values null.
    /// </summary>
    private static bool Numbers(ref Utf8JsonReader reader, out List<int>? values)
    {
        values = null;
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            return false;
        List<int> read = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
                return false;
            read.Add(value);
        }

        values = read;
        return true;
    }

    /// <summary>
    /// The span's length of two makes Items demand "Item1" and "Item2" and refuse "Item3".
    /// </summary>
    private static bool Pair(ref Utf8JsonReader reader, out (int, int) value)
    {
        value = default;
        Span<int> items = stackalloc int[2];
        if (!Items(ref reader, items))
            return false;
        value = (items[0], items[1]);
        return true;
    }

    /// <summary>
    /// As Pair, with three items; the value stays at its default unless all three were read.
    /// </summary>
    private static bool Triple(ref Utf8JsonReader reader, out (int, int, int) value)
    {
        value = default;
        Span<int> items = stackalloc int[3];
        if (!Items(ref reader, items))
            return false;
        value = (items[0], items[1], items[2]);
        return true;
    }

    /// <summary>A tuple, as its fields are written: "Item1" and on, each once, and all of them.</summary>
    private static bool Items(ref Utf8JsonReader reader, scoped Span<int> items) =>
        reader.Read() && reader.TokenType == JsonTokenType.StartObject && ItemsFrom(ref reader, items);

    /// <summary>As <see cref="Items"/>, from the start of the object on.</summary>
    private static bool ItemsFrom(ref Utf8JsonReader reader, scoped Span<int> items)
    {
        var seen = 0;
        while (NextMember(ref reader) is var name && !name.IsEmpty)
        {
            // "Item2" gives '2' - '1' = 1, the index in the span. "Item0" gives -1, and "Item10"
            // has one byte too many for the pattern, so both are refused.
            var item = name is [(byte)'I', (byte)'t', (byte)'e', (byte)'m', var digit] ? digit - '1' : -1;
            // The bounds are checked before Once and before the span is indexed, so the order of
            // these tests matters.
            if (item < 0 || item >= items.Length || !Once(ref seen, item) || !Number(ref reader, out items[item]))
                return false;
        }

        // For a pair the full mask is (1 << 2) - 1 = 0b11, for a triple 0b111. The items may come
        // in any order, but none may be missing.
        return IsEnd(ref reader) && seen == (1 << items.Length) - 1;
    }
}
