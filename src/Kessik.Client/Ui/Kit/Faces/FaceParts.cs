/*
 * Names the drawings that FaceAssembly.Part turns into paths. The folder comes from the call
 * there, not from the enum's name: Head is read from Heads, and Beard from Beards. Renaming a
 * member therefore means renaming its file.
 */
namespace Kessik.Client.Ui.Kit;

// Each member is a file in a folder of Art/Faces: Hair.SidePart is Hair/side-part.svg.

public enum Head
{
    Oval,
    Round,
    Slim,
    Square,
}

public enum Eyes
{
    Glance,
    Kind,
    Lashes,
    Laughing,
    Open,
    Sly,
    Stern,
}

public enum Mouth
{
    Beam,
    Firm,
    Grin,
    Lips,
    Smile,
    Smirk,
}

/// <summary>
/// Bald needs a drawing too, since Layers adds a hair part for every face.
/// </summary>
public enum Hair
{
    Bald,
    Bob,
    Braid,
    Bun,
    Crop,
    Curls,
    Fringe,
    Long,
    Parting,
    Quiff,
    SidePart,
    Temples,
    Waves,
}

public enum Beard
{
    Brush,
    Full,
    Goatee,
    Long,
    Moustache,
    Stubble,
}

public enum Clothes
{
    Dress,
    Hoodie,
    Shirt,
    Suit,
    Tunic,
    Turtleneck,
    Vest,
}

public enum Headwear
{
    Beanie,
    Beret,
    Fedora,
    FeltCap,
    FlatCap,
    Headband,
    Kerchief,
    Scarf,
}

public enum Glasses
{
    Round,
    Shades,
    Square,
}
