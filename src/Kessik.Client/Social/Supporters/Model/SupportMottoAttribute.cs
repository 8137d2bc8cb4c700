/*
 * Carries the motto of a banner as one fixed attribute.
 */
namespace Kessik.Client.Social.Supporters.Model;

public sealed class SupportMottoAttribute(string motto) : SupportBannerAttribute
{
    public readonly string Motto = motto;
}
