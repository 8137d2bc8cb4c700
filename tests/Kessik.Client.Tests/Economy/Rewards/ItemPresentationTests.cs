/*
 * Checks that the shipped repositories of item and reward presentations choose a template by the
 * class of the data they are given, and that a copy made from it has the matching class. Data that
 * is null has no template. Loading a repository must also leave the active scene as it was.
 */
using Kessik.Client.Economy.SeasonPass;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Economy.Rewards;

public sealed class ItemPresentationTests
{
    [Fact]
    public void The_repository_picks_each_kind_of_item_its_template_and_leaves_nothing_on_the_scene()
    {
        using var game = new HeadlessGame();
        var root = SceneDirector.Active.Root;
        // Counted before the repository is loaded, so that a template left under the root would
        // show as a higher number.
        var before = root.Children.Count;

        var repository = ItemPresentationRepository.Shipped();

        Assert.Equal(before, root.Children.Count);
        Assert.IsType<CurrencyItemPresentation>(repository.RetrieveItemPresentation(new CurrencyItemPresentationData("coin", null))!.Instantiate());
        Assert.IsType<StickerItemPresentation>(repository.RetrieveItemPresentation(new StickerItemPresentationData("s", "7", false))!.Instantiate());
        Assert.Null(repository.RetrieveItemPresentation(null));
    }

    [Fact]
    public void The_reward_repository_picks_each_kind_of_reward_its_template_and_leaves_nothing_on_the_scene()
    {
        using var game = new HeadlessGame();
        var root = SceneDirector.Active.Root;
        var before = root.Children.Count;

        var repository = RewardPresentationRepository.Shipped();

        Assert.Equal(before, root.Children.Count);
        // The same coin data goes into both rewards, so the template can only have been picked by
        // the class of the reward and not by the item inside it.
        var coin = new CurrencyItemPresentationData("coin", null);
        Assert.IsType<CurrencyRewardPresentation>(repository.RetrieveRewardPresentation(new CurrencyRewardPresentationData(5, coin))!.Instantiate());
        Assert.IsType<AssetRewardPresentation>(repository.RetrieveRewardPresentation(new AssetRewardPresentationData(coin))!.Instantiate());
        Assert.Null(repository.RetrieveRewardPresentation(null));
    }
}
