/*
 * Gives System.Text.Json its source-generated metadata for the listed payload types and routes
 * their DateTime values through PayloadDates. A payload needs its own JsonSerializable line, or
 * this context has no metadata for it as a root type. IncludeFields matters because the value
 * tuples keep their elements in public fields: (getter, giver) travels as Item1 and Item2, and
 * with unmapped members disallowed those names would otherwise be refused. The reader also refuses
 * a null in a non-nullable member, a missing constructor parameter of a record such as
 * SendEmoteMessageData, and nesting deeper than 32. Each refusal surfaces as a JsonException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kessik.HostRun.Flow.Payloads;

namespace Kessik.HostRun.Flow;

/// <summary>
/// The payloads of the commands, and the presence table that the relay sends at every join and leave, described ahead of
/// time for the quick reading of <see cref="MatchJson"/>. It is strict where Newtonsoft.Json is lenient (names in another
/// case, a member no payload has, numbers written as text, a date with an offset): whatever it would read differently it
/// refuses, and <see cref="MatchJson"/> then reads the text as it always has.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    MaxDepth = 32,
    Converters = [typeof(PayloadDates)])]
[JsonSerializable(typeof(ActivateSimVoiceCommandData))]
[JsonSerializable(typeof(ActivateVoiceCommandData))]
[JsonSerializable(typeof(ActivateVoiceNoChallengeCommandData))]
[JsonSerializable(typeof(AnnounceBeautifulMindCommandData))]
[JsonSerializable(typeof(AnnounceChallengeCommandData))]
[JsonSerializable(typeof(AnnounceEarlyMidDaySleepCommandData))]
[JsonSerializable(typeof(AnnounceEarlyMidDaySleepResultCommandData))]
[JsonSerializable(typeof(AnnounceFinalVoteResultsCommandData))]
[JsonSerializable(typeof(AnnounceGreenPathCommandData))]
[JsonSerializable(typeof(AnnounceGuardianDecisionCommandData))]
[JsonSerializable(typeof(AnnounceHandshakeResultCommandData))]
[JsonSerializable(typeof(AnnounceHandshakeSelectCommandData))]
[JsonSerializable(typeof(AnnounceInitialVoteResultsCommandData))]
[JsonSerializable(typeof(AnnounceInquiryVoteResultsCommandData))]
[JsonSerializable(typeof(AnnounceLastMoveCommandData))]
[JsonSerializable(typeof(AnnounceMayorActionCommandData))]
[JsonSerializable(typeof(AnnounceOfGunCarrierCommandData))]
[JsonSerializable(typeof(AnnounceRedCarpetCommandData))]
[JsonSerializable(typeof(AnnounceRorivaLetterCommandData))]
[JsonSerializable(typeof(AnnounceSendEmoteCommandData))]
[JsonSerializable(typeof(AnnounceStartInquiryVoteCommandData))]
[JsonSerializable(typeof(AnnounceStartVoteCommandData))]
[JsonSerializable(typeof(ChangeGameStateCommandData))]
[JsonSerializable(typeof(DayAnnouncementCommandData))]
[JsonSerializable(typeof(EndOfTheNightCommandData))]
[JsonSerializable(typeof(FinishGameCommandData))]
[JsonSerializable(typeof(FinishGodModeGameCommandData))]
[JsonSerializable(typeof(GunCarrierRequestShotCommandData))]
[JsonSerializable(typeof(GunCarrierShotResultCommandData))]
[JsonSerializable(typeof(HandleIntroNightCommandData))]
[JsonSerializable(typeof(HandleNightCommandData))]
[JsonSerializable(typeof(HandleOceanNightCommandData))]
[JsonSerializable(typeof(MessageCommandData))]
[JsonSerializable(typeof(RandomPlayerExitCommandData))]
[JsonSerializable(typeof(SendGameDataCommandData))]
[JsonSerializable(typeof(SendReactCommandData))]
[JsonSerializable(typeof(SetChallengeSpeakerCommandData))]
[JsonSerializable(typeof(SetFinalShotCommandData))]
[JsonSerializable(typeof(SetVertigoOnPlayerCommandData))]
[JsonSerializable(typeof(SetupGameCommandData))]
[JsonSerializable(typeof(StartGameCommandData))]
[JsonSerializable(typeof(UpdateBombCarrierDecisionCommandData))]
[JsonSerializable(typeof(UpdateFinalVotesCommandData))]
[JsonSerializable(typeof(UpdateGodActionCommandData))]
[JsonSerializable(typeof(UpdateGodScoreCommandData))]
[JsonSerializable(typeof(UpdateInitialVotesCommandData))]
[JsonSerializable(typeof(UpdateInquiryVotesCommandData))]
[JsonSerializable(typeof(UpdateNightActionSelectionCommandData))]
[JsonSerializable(typeof(UpdateReportGodCommandData))]
[JsonSerializable(typeof(WaitForBeautifulMindSelectCommandData))]
[JsonSerializable(typeof(WaitForBombCarrierCommandData))]
[JsonSerializable(typeof(WaitForFinalVoteCommandData))]
[JsonSerializable(typeof(WaitForFirstPartOfTheNightActionsCommandData))]
[JsonSerializable(typeof(WaitForGreenPathSelectCommandData))]
[JsonSerializable(typeof(WaitForGuardianActionCommandData))]
[JsonSerializable(typeof(WaitForHandshakeCommandData))]
[JsonSerializable(typeof(WaitForInitialVoteCommandData))]
[JsonSerializable(typeof(WaitForInquiryVoteCommandData))]
[JsonSerializable(typeof(WaitForLastMoveSelectCommandData))]
[JsonSerializable(typeof(WaitForMayorActionCommandData))]
[JsonSerializable(typeof(WaitForRedCarpetSelectCommandData))]
[JsonSerializable(typeof(WaitForSecondPartOfTheNightActionsCommandData))]
[JsonSerializable(typeof(WaitForShotGunCarrierCommandData))]
[JsonSerializable(typeof(WaitForThirdPartOfTheNightActionsCommandData))]
[JsonSerializable(typeof(WaitForVertigoSelectCommandData))]
[JsonSerializable(typeof(List<Presence.MatchPresenceTableItem?>))]
internal sealed partial class PayloadJson : JsonSerializerContext;

/// <summary>A time as the match writes it, in UTC to the tick ("2027-01-02T13:33:44.1234567Z"); any other form is refused.</summary>
internal sealed class PayloadDates : JsonConverter<DateTime>
{
    /// <summary>
    /// The F digits drop trailing zeros, and the point goes with them when nothing is left: half a
    /// second past 13:33:44 gives "13:33:44.5Z", and a whole second gives "13:33:44Z". Parsing
    /// accepts the same shorter forms. T and Z are quoted, so they are plain characters to match. Z
    /// therefore tells the parser nothing about the zone, and both TryParse and Write have to
    /// establish UTC themselves.
    /// </summary>
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'";

    /// <summary>
    /// The token type is tested first because GetString throws InvalidOperationException on a
    /// number, whereas a malformed payload has to end in a JsonException like the serializer's own
    /// refusals. A number, a null or text that TryParse rejects all reach the same throw.
    /// </summary>
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && TryParse(reader.GetString(), out var time)
            ? time
            : throw new JsonException("A time is written in UTC, to the tick.");

    /// <summary>
    /// Both styles are needed. AssumeUniversal takes the text as UTC, since the quoted Z carries no
    /// zone, but alone it would convert the result to local time: on a machine at UTC+3,
    /// "13:33:44Z" would come back as 16:33:44. AdjustToUniversal keeps it at 13:33:44 with Kind
    /// Utc. Null, surrounding spaces or an offset such as "+03:00" return false and leave time at
    /// its default value.
    /// </summary>
    public static bool TryParse(string? text, out DateTime time) => DateTime.TryParseExact(text, Format,
        CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);

    /// <summary>
    /// The conversion must come before formatting, because the format appends Z whatever the Kind
    /// is. A local 16:33:44 at UTC+3 is written as "13:33:44Z"; without ToUniversalTime it would be
    /// labelled as UTC three hours late. A value of unspecified Kind is treated as local, and a UTC
    /// value is unchanged. Seven fraction digits reach a single tick, so Read restores the same
    /// instant.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToUniversalTime().ToString(Format, CultureInfo.InvariantCulture));
}
