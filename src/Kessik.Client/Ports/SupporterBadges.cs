using Kessik.Engine.Drawing;

namespace Kessik.Client.Ports;

/// <summary>The badges of the support types, which the reward receiver shows for a supporter reward.</summary>
public interface SupporterBadges
{
    /// <summary>Readies the pictures once the reference data is there; again only readies them again.</summary>
    Task Initialize();

    /// <summary>The badge of the support type of that slug; none for a slug that has none.</summary>
    Task<Sprite?> BadgeOf(string supportType);
}
