namespace Kessik.Client.Social.Supporters.Model;

/// <summary>A banner written from an unused support, as the submit request sends it.</summary>
public sealed class SubmitSupporterDto
{
    /// <summary>The unused support's id, in decimal.</summary>
    public string SupportId { get; set; } = "";

    public string Message { get; set; } = "";

    public string InstagramLink { get; set; } = "";

    public string TelegramLink { get; set; } = "";

    public string RubikaLink { get; set; } = "";

    public bool Visible { get; set; }

    /// <summary>The id of the banner answered, or empty.</summary>
    public string ReplyTo { get; set; } = "";

    /// <summary>The chosen mention type's slug, or empty.</summary>
    public string MentionType { get; set; } = "";

    /// <summary>The mentioned player's id, or empty.</summary>
    public string MentionedUser { get; set; } = "";
}
