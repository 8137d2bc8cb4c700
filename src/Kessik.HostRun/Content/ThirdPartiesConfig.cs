namespace Kessik.HostRun.Content;

/// <summary>The keys of outside services. They come from the settings; none is built in.</summary>
public sealed record ThirdPartiesConfig(
    string firstStoreBillingKey = "", string secondStoreBillingKey = "", string attributionKey = "");
