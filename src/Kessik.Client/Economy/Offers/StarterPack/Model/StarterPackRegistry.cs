namespace Kessik.Client.Economy.Offers;

/// <summary>The player's starter packages, as the server offered them at the last load.</summary>
public interface StarterPackRegistry
{
    /// <summary>The icon's name on the home page; empty or none when the shop's configuration gave none.</summary>
    string? GetName();

    IReadOnlyList<StarterPackPackage> GetStarterPackages();

    /// <summary>When the last package ends, in UTC.</summary>
    DateTime GetStarterPackExpireDateTime();
}
