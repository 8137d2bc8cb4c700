using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Views;

public interface SupportBannerViewConfigProvider
{
    /// <summary>The card of the first binding of that style; none when no binding has one.</summary>
    SupportBannerViewConfig? GetSupportBannerViewConfig(SupportBannerStyle style);
}
