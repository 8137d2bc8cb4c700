namespace Kessik.Client.Social.Groups.Donations;

public sealed class DonationHistory_GroupFields
{
    /// <summary>Where the rows go.</summary>
    public required Node messageContainer { get; init; }

    /// <summary>The scrolled content, whose height follows its rows.</summary>
    public required Node contentRect { get; init; }

    /// <summary>A further page may be asked for.</summary>
    public bool canLoad { get; set; }

    public bool hasMoreItems { get; } = true;

    public List<DonationHistoryItem> historyItems { get; } = [];
}
