/*
 * Names the networks SocialMediaLinks knows; another value has no hosts, so its links are refused.
 */
namespace Kessik.Client.Social.Supporters.Model;

public enum SocialMediaType
{
    Instagram = 0,
    Telegram = 1,
    Rubika = 2,
}
