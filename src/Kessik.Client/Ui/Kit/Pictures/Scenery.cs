namespace Kessik.Client.Ui.Kit;

/// <summary>The larger pictures, in Art/Scenery. Glow, Rays and Spinner are white, to be tinted.</summary>
public enum Scenery
{
    Arch,
    CardBack,
    CardFrame,
    Flourish,
    Glow,
    Lantern,
    Medallion,
    Rays,
    Sill,
    Spinner,
    TabArch,
    Tile,
}
