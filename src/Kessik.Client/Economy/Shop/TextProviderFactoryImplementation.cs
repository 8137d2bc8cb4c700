using System.Globalization;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop;

/// <summary>Persian when the server sends it, else the device's language, else the built-in texts.</summary>
/// <param name="deviceLanguage">The two-letter code of the device's language; by default the interface's culture, or where the
/// runtime knows no cultures, the language that the environment names.</param>
public sealed class TextProviderFactoryImplementation(Func<string>? deviceLanguage = null)
{
    public static string DeviceLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (!culture.Equals(CultureInfo.InvariantCulture))
            return culture.TwoLetterISOLanguageName;
        var named = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value) && value != "C" && value != "POSIX");
        return named is { Length: >= 2 } ? named[..2].ToLowerInvariant() : "";
    }

    public TextProvider CreateTextProvider()
    {
        try
        {
            var languages = ServiceLocator.Find<ShopConfigurationProvider>().GetShopConfiguration()?.Config?.Languages
                ?? throw new InvalidOperationException("The shop's configuration holds no languages.");
            var device = (deviceLanguage ?? DeviceLanguage)();
            var chosen = languages.GetValueOrDefault("fa") ?? languages.GetValueOrDefault(device);
            return chosen is null ? new MockedTextProvider() : new TextProviderImplementation(
                chosen.Texts ?? throw new InvalidOperationException("The language has no texts."));
        }
        catch (Exception error)
        {
            Log.Error(string.Format(null, "Couldn't Initialize Shop Text Provider \n Error: \n {0}", error));
            return new MockedTextProvider();
        }
    }
}
