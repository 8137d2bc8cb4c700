using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Economy;

/// <summary>The shop's page, reached from home as a player reaches it, against the real backend.</summary>
public sealed class ShopPageScenarios
{
    [Fact]
    public void The_coin_pill_opens_the_shop_at_its_coins_and_gems()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Tap("CoinButton");
        game.WaitFor("۸۰ الماس");
        var page = Stage.Find<RedesignedShopPage>()!;
        game.WaitUntil(() => page.isShopContentPresented);
        game.Advance(2.5);
        var tabs = page.Views.TabBar.FindAll<TabOptionUnityView>().ToList();
        Assert.Equal(["پیشنهاد ویژه", "بسته‌های روز", "سکه و الماس", "فصل"], tabs.Select(tab => tab.Title));
        Assert.True(tabs[2].IsActive);
        Assert.True(game.Shows("۸۰ الماس"));
        Assert.False(game.Shows("بستهٔ شاهانه"));
    }
}
