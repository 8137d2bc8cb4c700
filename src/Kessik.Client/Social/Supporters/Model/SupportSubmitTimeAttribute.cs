namespace Kessik.Client.Social.Supporters.Model;

/// <summary>When the banner was approved, in UTC.</summary>
public sealed class SupportSubmitTimeAttribute(DateTime submitTime) : SupportBannerAttribute
{
    public readonly DateTime SubmitTime = submitTime;
}
