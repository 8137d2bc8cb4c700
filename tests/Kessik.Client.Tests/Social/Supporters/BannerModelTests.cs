/*
 * Checks the plain data side of supporter banners: looking attributes up by type, sharing one list
 * between models, and the starting values of result objects. Models are built from attribute lists
 * and read back directly, with no game, views or requests involved.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class BannerModelTests
{
    /// <summary>
    /// Lookup takes the first match in list order, so the second motto is never returned, yet it
    /// still counts among the four attributes.
    /// </summary>
    [Fact]
    public void An_attribute_is_the_first_of_its_kind_and_a_missing_one_is_none()
    {
        var model = new SupportBannerModel(
        [
            new SupportIdAttribute(7), new SupportMottoAttribute("اول"), new SupportMottoAttribute("دوم"), new SupportReportAttribute(),
        ]);

        Assert.Equal("اول", model.GetAttribute<SupportMottoAttribute>()!.Motto);
        Assert.Null(model.GetAttribute<SupporterSocialMediaAttribute>());
        Assert.Null(model.GetAttribute<RepliedSupportAttribute>());
        Assert.Equal(4, model.GetAllAttributes().Count);
    }

    /// <summary>
    /// A banner model wraps the list it is given without copying it. Both models here share one
    /// list and one reactions object, so a reaction added through the first is seen through the
    /// second; copying on either side would break that.
    /// </summary>
    [Fact]
    public void The_model_keeps_its_list_so_a_change_to_the_reactions_shows_to_every_holder()
    {
        var list = new List<SupportBannerAttribute> { new SupportReactionsAttribute([], null) };
        var shown = new SupportBannerModel(list);
        var kept = new SupportBannerModel(shown.GetAllAttributes());

        var reactions = shown.GetAttribute<SupportReactionsAttribute>()!;
        reactions.ReactionsData.Add(new ReactionData { ReactionSlug = "heart", Amount = 1 });
        reactions.MySelectedReactionSlug = "heart";

        Assert.Same(list, kept.GetAllAttributes());
        Assert.Equal("heart", kept.GetAttribute<SupportReactionsAttribute>()!.MySelectedReactionSlug);
        Assert.Single(kept.GetAttribute<SupportReactionsAttribute>()!.ReactionsData);
    }

    [Fact]
    public void New_transfers_start_empty()
    {
        var page = new PagedResult<SupportBannerModel>();
        Assert.Null(page.Results);
        Assert.False(page.HasNext);

        // A failed request carries null data, so callers have to check IsSucceed before using the
        // response.
        var failed = new SupporterRequesterResultImplementation<PagedResult<SupportBannerModel>>(false, null);
        Assert.False(failed.IsSucceed());
        Assert.Null(failed.GetResponseData());
    }

    /// <summary>
    /// The row is read both directly and through the popup, so both paths must lead to the same
    /// attributes.
    /// </summary>
    [Fact]
    public void The_info_popup_and_its_rows_hand_back_what_they_were_made_with()
    {
        var row = new SupportInfoBannerModel(
            [new SupportInfoBannerTypeAttribute("gold", "https://img/gold.png"), new SupportInfoBannerDescriptionAttribute("طلایی")]);
        var popup = new SupportInfoPopupModel([row], "حامی‌ها");

        Assert.Equal("gold", popup.GetAllModels()[0].GetAttribute<SupportInfoBannerTypeAttribute>()!.SupportType);
        Assert.Equal("طلایی", row.GetAttribute<SupportInfoBannerDescriptionAttribute>()!.SupportInfoDescription);
        Assert.Equal("حامی‌ها", popup.GetDescription());
    }
}
