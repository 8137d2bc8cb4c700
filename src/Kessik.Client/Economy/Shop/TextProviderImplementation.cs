namespace Kessik.Client.Economy.Shop;

/// <summary>One language's texts of the shop configuration. Keys match in any letter case; an unknown one gives no text.</summary>
public sealed class TextProviderImplementation(IReadOnlyDictionary<string, string?> textProviderDictionary) : TextProvider
{
    public string GetText(string identifier) =>
        textProviderDictionary.FirstOrDefault(entry => string.Equals(entry.Key, identifier, StringComparison.OrdinalIgnoreCase)).Value
        ?? "";
}
