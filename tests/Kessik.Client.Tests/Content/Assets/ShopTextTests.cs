/*
 * Checks which source the shop's texts come from. The configuration provider is registered in the
 * service locator and, in the first test, filled with texts by language code. The factory then
 * builds a text provider for the device's language. When no sent language fits, or no
 * configuration has come, the result is a MockedTextProvider with built-in Persian texts.
 */
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Content.Assets;

public sealed class ShopTextTests
{
    [Theory]
    [InlineData("en", "fa,en", "فروشگاه")]
    [InlineData("de", "fa,en", "فروشگاه")]
    [InlineData("en", "en", "Shop")]
    [InlineData("de", "en", "فروشگاه", true)]
    [InlineData("en", "", "فروشگاه", true)]
    public void Persian_comes_first_then_the_devices_language_then_the_built_in_texts(
        string device, string sent, string expected, bool isFallback = false)
    {
        using var client = new TestClient();
        var configuration = new ShopConfigurationProviderImplementation();
        ServiceLocator.Register(configuration);
        // An empty "sent" splits into no entries, so Languages is an empty dictionary; "fa,en"
        // gives two languages, with the Persian title under fa and "Shop" under en.
        configuration.Initialize(new()
        {
            Config = new()
            {
                Languages = sent.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(
                    code => code,
                    code => new LanguageTextsDto { Texts = new() { ["IN_GAME_SHOP_POPUP_TITLE_TEXT"] = code == "fa" ? "فروشگاه" : "Shop" } }),
            },
        });
        var texts = new TextProviderFactoryImplementation(() => device).CreateTextProvider();
        // The key is sent in capitals and asked for in small letters, so the lookup must not
        // depend on letter case.
        Assert.Equal(expected, texts.GetText("in_game_shop_popup_title_text"));
        Assert.Equal(isFallback, texts is MockedTextProvider);
        // This key is in no sent language: a configured provider answers with an empty string,
        // while the built-in one has its own words.
        Assert.Equal(isFallback ? "پیام سیستم" : "", texts.GetText("out_of_stock_title"));
    }

    [Fact]
    public void Before_the_configuration_has_come_the_built_in_texts_are_given_and_the_error_is_logged()
    {
        using var client = new TestClient();
        ServiceLocator.Register(new ShopConfigurationProviderImplementation());
        var texts = new TextProviderFactoryImplementation().CreateTextProvider();
        Assert.IsType<MockedTextProvider>(texts);
        Assert.StartsWith("Couldn't Initialize Shop Text Provider", Assert.Single(client.Game.TakeErrors()).Message);
    }
}
