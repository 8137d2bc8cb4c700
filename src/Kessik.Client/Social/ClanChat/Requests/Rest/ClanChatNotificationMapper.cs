/*
 * Turns a clan event record into finished chat text by way of the clan feature's own classes. The
 * record's type and people become an action, the action picks a message strategy, and the strategy
 * writes the line. Null at any of these steps means the event cannot be shown, and
 * ChatRestMessageMapper then skips the record.
 */
using Brindlemoor.Features.Chat.Domain;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Requests;
using Newtonsoft.Json.Linq;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// Writes a clan event as the same Persian line the clan's history shows: every event reaches the chat as a finished text.
/// </summary>
public sealed class ClanChatNotificationMapper
{
    private readonly ClanNotificationActionFactory actionFactory;
    private readonly ClanActionMessageStrategyFactory messageStrategyFactory;

    public ClanChatNotificationMapper()
        : this(new ClanNotificationActionFactory(), new ClanActionMessageStrategyFactory())
    {
    }

    public ClanChatNotificationMapper(ClanNotificationActionFactory actionFactory, ClanActionMessageStrategyFactory messageStrategyFactory)
    {
        this.actionFactory = actionFactory ?? throw new ArgumentNullException(nameof(actionFactory));
        this.messageStrategyFactory = messageStrategyFactory ?? throw new ArgumentNullException(nameof(messageStrategyFactory));
    }

    public ClanEventChatContent? Map(ChatRestMessageDto? record)
    {
        if (record?.metadata is not { } metadata || string.IsNullOrWhiteSpace(metadata.notification_type))
            return null;
        return Map(metadata.notification_type, CreateUserData(metadata.initiator), CreateUserData(metadata.target), metadata.extend_duration);
    }

    /// <summary>
    /// Also open to callers that have no chat record, so it checks the type again itself.
    /// </summary>
    public ClanEventChatContent? Map(string? notificationType, UserData? initiator, UserData? target, long? extendDuration)
    {
        if (string.IsNullOrWhiteSpace(notificationType))
            return null;
        // A type the factory makes no action for is skipped, not reported as an error.
        if (actionFactory.Create(notificationType, initiator, target, extendDuration, 0) is not { } action)
            return null;
        string? text;
        // NotSupportedException is taken to mean that the action has no wording; other exceptions
        // pass through to the caller.
        try
        {
            text = messageStrategyFactory.GetStrategy(action).CreateMessage(action)?.message;
        }
        catch (NotSupportedException)
        {
            return null;
        }
        // The kind is Unknown for all events, so the text under "message" is the only thing that
        // tells them apart.
        return string.IsNullOrWhiteSpace(text)
            ? null
            : new ClanEventChatContent(ClanEventKind.Unknown, new Dictionary<string, string> { ["message"] = text });
    }

    /// <summary>Only the profile name is carried; a user without one is none.</summary>
    public static UserData? CreateUserData(JToken? value) => value switch
    {
        JValue { Value: string name } => CreateUserData(name),
        JObject record => CreateUserData(ChatRestJson.Read<ChatRestSenderDto>(record)),
        _ => null,
    };

    /// <summary>
    /// A missing sender and a sender without a name both give null.
    /// </summary>
    public static UserData? CreateUserData(ChatRestSenderDto? sender) => CreateUserData(sender?.profile_name);

    /// <summary>
    /// The shared end of the public overloads: a blank name gives null, so that an empty name does
    /// not reach the wording.
    /// </summary>
    private static UserData? CreateUserData(string? profileName) =>
        string.IsNullOrWhiteSpace(profileName) ? null : new UserData { ProfileName = profileName };
}
