namespace Kessik.Client.Ports;

/// <summary>
/// The supporters' reference data as the presenters and setupers read it, the supporters' own and the shop's, which labels
/// a supporter package's tier with it.
/// </summary>
public interface SupportBaseDataContainer
{
    /// <summary>The tier of the support type of that slug, compared exactly; 0 when there is none.</summary>
    int RetrieveSupporterTypeTier(string supportType);

    /// <summary>The label of each way a support is had, by the banner's purchase type.</summary>
    Dictionary<string, string>? GetPurchaseTypesTranslates();

    /// <summary>The label of each tier, by the tier's number in decimal.</summary>
    Dictionary<string, string>? GetSupportTiersTranslates();

    int GetDelayBetweenMatchmakingPageSupportsRotation();

    int GetDelayBetweenMainMenuPageSupportsRotation();

    /// <summary>The motto's limit of each tier, by the tier's number in decimal.</summary>
    Dictionary<string, int>? GetSupportTiersCharLimit();

    /// <summary>The reactions there are, in the server's order.</summary>
    List<string> GetReactionsSlug();

    bool IsReactionsActive();
}
