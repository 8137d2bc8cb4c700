/*
 * Checks the general words by reflection and the lookup behind them, where a missing key or table
 * yields the key itself and one logged error.
 */
using Features.Global;
using Kessik.Engine.Localization;

namespace Kessik.Client.Tests.Content;

public sealed class GeneralTextTests
{
    [Fact]
    public void Every_general_word_resolves_to_Persian()
    {
        using var client = new TestClient();

        // Reflection takes in properties added later too; one character of the Arabic block is
        // enough for a match.
        foreach (var word in typeof(GeneralStaticTexts).GetProperties())
            Assert.Matches(@"\p{IsArabic}", (string?)word.GetValue(null));
        Assert.Contains("3", string.Format(GeneralStaticTexts.ReadyCount, 3));
    }

    [Theory]
    [InlineData("global_general_texts")]
    [InlineData("no_such_table")]
    public void A_missing_text_is_an_error_and_shows_its_key(string table)
    {
        using var client = new TestClient();

        Assert.Equal("No.Such.Key", new LocalizedString(table, "No.Such.Key").GetLocalizedString());
        Assert.Single(client.Game.TakeErrors());
    }
}
