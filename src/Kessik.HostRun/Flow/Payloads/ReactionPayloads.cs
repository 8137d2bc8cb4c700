using Newtonsoft.Json;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class SendReactCommandData() : CommandData(OpCode.SendReact)
{
    public required (int getter, int giver) ids { get; init; }

    /// <summary>"0" and "1" are the two emoji; any other text names a sticker.</summary>
    public required string react { get; init; }
}

public sealed class AnnounceSendEmoteCommandData() : CommandData(OpCode.AnnounceSendEmote)
{
    public required SendEmoteMessageData SendEmoteMessageData { get; init; }
}

/// <summary>An emote thrown at a player: the value of the thrower's message, and the content of the host's answer.</summary>
public sealed record SendEmoteMessageData(
    int SenderId,
    int GetterId,
    [property: JsonProperty(Required = Required.Always)] string EmoteName);

/// <summary>What the screen is given to show an emote's flight.</summary>
public sealed record AnnounceSendEmoteCommandUIData(int SenderId, int GetterId, string EmoteName);
