namespace Kessik.Client.Economy.Shop.Page;

// Stand-alone variants of the section controllers and of the server's answers: fixed sample packages, without a server, for
// looking at the shop's sections and trying their presenters. The shop's composition uses none of them.

/// <summary>What the samples have in common.</summary>
public static class ShopSamples
{
    /// <summary>The highest tier of support, which the dearest samples grant.</summary>
    public const string TopSupportType = "vip-supporter";
}
