namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The banner may be reported: it shows the report button.</summary>
public sealed class SupportReportAttribute : SupportBannerAttribute;
