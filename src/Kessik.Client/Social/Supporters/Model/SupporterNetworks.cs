using Kessik.Client.Net.Addresses;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

/// <summary>The profile addresses of the networks a banner links to; which of them may be opened is <see cref="SocialMediaLinks"/>.</summary>
public static class SupporterNetworks
{
    /// <summary>The profile-address prefix of each network: fixed for Instagram and Telegram, the settings' host for Rubika.</summary>
    public static string PrefixOf(SocialMediaType network) => network switch
    {
        SocialMediaType.Instagram => "https://instagram.com/",
        SocialMediaType.Telegram => "https://t.me/",
        _ => ServiceLocator.FindOrNull<DomainResolverService>()?.GetRubikaProfileUrlPrefix() ?? "https://rubika.ir/",
    };

    /// <summary>A profile's address from the handle a player typed: blanks and a leading at sign go.</summary>
    public static string AddressOf(SocialMediaType network, string handle) => PrefixOf(network) + handle.Trim().TrimStart('@');
}
