namespace Kessik.Client.Ui.Kit;

// The value of each member is its colour, as 0xRRGGBB.

public enum Skin
{
    Light = 0xf9dcc0,
    Fair = 0xf3c9a0,
    Olive = 0xe3b083,
    Tan = 0xd19a68,
    Brown = 0xad7348,
}

public enum HairColor
{
    Black = 0x211a2b,
    Brown = 0x40281c,
    Chestnut = 0x63371f,
    Auburn = 0x9c4422,
    Honey = 0xc8933f,
    Grey = 0x8b8d9e,
    Silver = 0xdfe0ea,
}

/// <summary>The colours of clothes and headwear.</summary>
public enum Dye
{
    Navy = 0x26315f,
    Teal = 0x178a8a,
    Plum = 0x5f3f98,
    Crimson = 0xb92d4d,
    Forest = 0x25694c,
    Charcoal = 0x2f2f44,
    Saffron = 0xe8a028,
    Cobalt = 0x2f5fc0,
    Camel = 0x96602f,
    Slate = 0x5d6780,
    Ivory = 0xf3e7cf,
    Rosewood = 0xc45a86,
}

/// <summary>The colours behind a portrait.</summary>
public enum Wash
{
    Lilac = 0xb58be8,
    Coral = 0xee7d62,
    Sky = 0x55a9e6,
    Amber = 0xf5c451,
    Mint = 0x79cc9c,
    Rose = 0xf096b4,
    Aqua = 0x4cc9c4,
    Peach = 0xf7b184,
}
