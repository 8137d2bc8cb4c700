using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

// Requesters that answer at once with fixed data and send nothing, to run the feature without a server. The pictures are
// on a host that never answers, so the containers show their shipped pictures.

public sealed class MockedSupportTypeDataGetterRequesterImplementation : SupportTypeDataGetterRequester
{
    private const string Art = "https://art.kessik.invalid/supporters/";

    public Task<SupporterRequesterResult> RequestToGetSupportTypes() => Task.FromResult<SupporterRequesterResult>(
        new SupporterRequesterResultImplementation<List<SupportTypeDto>>(true, [Type(1, "pro-supporter", "حامی نقره‌ای", 2, "silver"), Type(2, "vip-supporter", "حامی طلایی", 3, "gold")]));

    private static SupportTypeDto Type(int id, string slug, string name, int tier, string metal) => new()
    {
        Id = id,
        Name = name,
        Tier = tier,
        Slug = slug,
        Theme = new()
        {
            FullStyle = new()
            {
                PanelBackgroundUrl = $"{Art}{metal}/background.png",
                BadgeIconUrl = $"{Art}{metal}/badge.png",
                ReplyPanelImageUrl = $"{Art}{metal}/reply.png",
                RibbonImageUrl = $"{Art}{metal}/ribbon.png",
                SupporterNameBackgroundImageUrl = $"{Art}{metal}/name.png",
                MentionedNameBackgroundImageUrl = $"{Art}{metal}/mentioned.png",
                BottomPanelBackgroundImageUrl = $"{Art}{metal}/bottom.png",
            },
            CompactStyle = new()
            {
                PanelBackgroundUrl = $"{Art}{metal}/compact-background.png",
                ReplyPanelImageUrl = $"{Art}{metal}/compact-reply.png",
                MentionedNameBackgroundImageUrl = $"{Art}{metal}/compact-mentioned.png",
            },
        },
    };
}
