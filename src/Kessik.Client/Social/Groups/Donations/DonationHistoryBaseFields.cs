namespace Kessik.Client.Social.Groups.Donations;

/// <summary>What the history's variants share: its list, its row template and the component's own ways to make and drop rows.</summary>
public sealed class DonationHistoryBaseFields
{
    public required ListView scrollRect { get; init; }

    public required Template<DonationHistoryItem> messageTemplate { get; init; }

    public required DonationHistoryComponent donationHistory { get; init; }

    public Action<IEnumerable<Yield>>? StartRoutine { get; set; }

    public Func<Template, Node, Task<DonationHistoryItem?>>? Instantiate { get; set; }

    public Func<SceneObject, Task>? Destroy { get; set; }
}
