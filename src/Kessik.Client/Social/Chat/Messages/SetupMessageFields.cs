namespace Kessik.Client.Social.Chat;

public sealed class SetupMessageFields
{
    /// <summary>The text of a system line.</summary>
    public Caption messageTxt { get; init; } = new(tone: Tone.Plain);
}
