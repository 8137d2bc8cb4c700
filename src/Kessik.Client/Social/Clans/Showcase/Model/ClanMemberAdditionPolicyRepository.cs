using Kessik.Client.Social.Clans.Domain;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The words and the icon of each way a clan takes members.</summary>
public sealed class ClanMemberAdditionPolicyRepository(params IReadOnlyList<ClanMemberAdditionPolicyConfigImplementation> configs)
{
    /// <summary>What a closed, an open and a request-only clan are called on every clan screen.</summary>
    public static ClanMemberAdditionPolicyRepository Shipped => field ??= new(
        new(typeof(AddEveryonePolicy).FullName!, "عمومی", KitArt.Of(Glyph.Group)),
        new(typeof(CloseToJoinPolicy).FullName!, "بسته", KitArt.Of(Glyph.Lock)),
        new(typeof(RequestOnlyPolicy).FullName!, "نیاز به درخواست", KitArt.Of(Glyph.Mail)));

    public IReadOnlyList<ClanMemberAdditionPolicyConfigImplementation> _clanMemberAdditionPolicyConfigs { get; } = configs;

    public string GetPolicyName(ClanMemberAdditionPolicy? policy) => ConfigOf(policy)?.clanMemberAdditionPolicyName ?? "";

    public Sprite? GetPolicySprite(ClanMemberAdditionPolicy? policy) => ConfigOf(policy)?.clanMemberAdditionPolicySprite;

    private ClanMemberAdditionPolicyConfigImplementation? ConfigOf(ClanMemberAdditionPolicy? policy) => policy is null ? null
        : _clanMemberAdditionPolicyConfigs.FirstOrDefault(config => config.clanMemberAdditionPolicyType == policy.GetType().FullName);
}
