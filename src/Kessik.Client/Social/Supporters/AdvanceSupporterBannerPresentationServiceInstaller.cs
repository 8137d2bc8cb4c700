/*
 * Registers the supporters' presenter registry, which the feature initializer fills and other
 * screens then search by type.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

public sealed class AdvanceSupporterBannerPresentationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() =>
        RegisterServiceOnce<AdvanceSupporterBannerPresentationService>(() => new AdvanceSupporterBannerPresentationServiceImplementation());
}
