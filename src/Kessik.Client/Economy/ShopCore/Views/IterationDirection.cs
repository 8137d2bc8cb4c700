namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The order in which a package's items appear.</summary>
public enum IterationDirection
{
    /// <summary>The first first.</summary>
    Increasing = 0,

    /// <summary>The last first.</summary>
    Decreasing = 1,
}
