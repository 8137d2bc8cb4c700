namespace Kessik.Client.Social.Chat;

/// <summary>The templates of the group lines that are not a member's text.</summary>
public sealed class Paginate_GroupViewFields
{
    public required Template SystemMessageTemplate { get; init; }

    public required Template StikerTemplate { get; init; }

    public required Template donationTemplate { get; init; }
}
