namespace Kessik.Client.Social.Supporters.Model;

/// <summary>
/// The banner this one answers, reduced: always its id, perhaps its motto, type, supporter, time, purchase type and mention,
/// never links, tag, reactions, report or a further reply.
/// </summary>
public sealed class RepliedSupportAttribute(SupportBannerModel repliedSupport) : SupportBannerAttribute
{
    public readonly SupportBannerModel RepliedSupport = repliedSupport;
}
