/*
 * Decides which presenters build a section; the others return without drawing.
 */
namespace Kessik.Client.Economy.ShopCore.Sections;

public enum SectionStatus
{
    Available = 0,
    Unavailable = 1,
    ComingSoon = 2,
}
