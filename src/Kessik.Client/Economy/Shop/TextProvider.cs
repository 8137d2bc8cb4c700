namespace Kessik.Client.Economy.Shop;

/// <summary>The shop's texts by key.</summary>
public interface TextProvider
{
    string GetText(string identifier);
}
