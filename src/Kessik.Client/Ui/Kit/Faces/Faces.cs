/*
 * Holds ready-made faces as shared, unchanging data; a picture is made only when Bust or CloseUp
 * is read, and FaceAssembly then keeps it. Static initializers run in the order they are written,
 * so All must stay below the faces, or it would collect nulls. Of takes the remainder twice
 * because % keeps the sign: with 32 faces, -1 becomes 31, which is Leyla, and 33 becomes 1, which
 * is Bahram.
 */
namespace Kessik.Client.Ui.Kit;

/// <summary>The ready-made faces, women and men, no two alike.</summary>
public static class Faces
{
    /// <summary>
    /// On the left of each line Hair and Clothes are properties of Face; on the right they are
    /// enums. A prop is a plain string that ends up in a path, so the compiler does not catch a
    /// misspelt one.
    /// </summary>
    public static readonly Face Shirin = new(Skin.Fair, Head.Slim, Eyes.Lashes, Mouth.Lips, Wash.Lilac)
    {
        Hair = (Hair.Long, HairColor.Chestnut),
        Clothes = (Clothes.Dress, Dye.Teal),
        Props = ["earrings"],
    };

    /// <summary>
    /// A beard has no colour of its own here: Layers tints the moustache, and the brows in the
    /// eyes' part, with the hair's black.
    /// </summary>
    public static readonly Face Bahram = new(Skin.Fair, Head.Square, Eyes.Stern, Mouth.Firm, Wash.Coral)
    {
        Hair = (Hair.Temples, HairColor.Black),
        Clothes = (Clothes.Suit, Dye.Navy),
        Beard = Beard.Moustache,
        Headwear = (Headwear.Fedora, Dye.Charcoal),
    };

    /// <summary>
    /// Hair is required even under a scarf. It is drawn first, and the scarf goes over it.
    /// </summary>
    public static readonly Face Nazanin = new(Skin.Olive, Head.Oval, Eyes.Lashes, Mouth.Beam, Wash.Sky)
    {
        Hair = (Hair.Parting, HairColor.Black),
        Clothes = (Clothes.Tunic, Dye.Plum),
        Headwear = (Headwear.Scarf, Dye.Saffron),
    };

    /// <summary>
    /// Hex writes a dye's value as the colour of its part, so Crimson, 0xb92d4d, reaches the vest
    /// as "#b92d4d".
    /// </summary>
    public static readonly Face Kaveh = new(Skin.Tan, Head.Square, Eyes.Kind, Mouth.Smile, Wash.Amber)
    {
        Hair = (Hair.SidePart, HairColor.Silver),
        Clothes = (Clothes.Vest, Dye.Crimson),
        Beard = Beard.Full,
    };

    /// <summary>
    /// Glasses take no dye. Their layer has a null colour, which keeps the one in the file.
    /// </summary>
    public static readonly Face Arash = new(Skin.Light, Head.Oval, Eyes.Open, Mouth.Grin, Wash.Mint)
    {
        Hair = (Hair.Quiff, HairColor.Brown),
        Clothes = (Clothes.Shirt, Dye.Plum),
        Glasses = Glasses.Round,
    };

    /// <summary>
    /// The wash is a layer of CloseUp only, so this mint shows in a Portrait but not on a FaceCard,
    /// which uses Bust.
    /// </summary>
    public static readonly Face Mahtab = new(Skin.Tan, Head.Slim, Eyes.Glance, Mouth.Lips, Wash.Mint)
    {
        Hair = (Hair.Waves, HairColor.Black),
        Clothes = (Clothes.Dress, Dye.Crimson),
        Props = ["beauty-spot"],
    };

    /// <summary>
    /// The order of these properties does not matter: Layers draws the moustache, then the hair,
    /// then the cap.
    /// </summary>
    public static readonly Face Rostam = new(Skin.Olive, Head.Round, Eyes.Stern, Mouth.Smile, Wash.Rose)
    {
        Hair = (Hair.Temples, HairColor.Brown),
        Clothes = (Clothes.Vest, Dye.Forest),
        Beard = Beard.Moustache,
        Headwear = (Headwear.FeltCap, Dye.Camel),
    };

    public static readonly Face Farhad = new(Skin.Tan, Head.Oval, Eyes.Sly, Mouth.Smirk, Wash.Aqua)
    {
        Hair = (Hair.Quiff, HairColor.Black),
        Clothes = (Clothes.Turtleneck, Dye.Charcoal),
        Beard = Beard.Goatee,
    };

    public static readonly Face Laleh = new(Skin.Light, Head.Round, Eyes.Laughing, Mouth.Beam, Wash.Peach)
    {
        Hair = (Hair.Parting, HairColor.Silver),
        Clothes = (Clothes.Tunic, Dye.Navy),
        Headwear = (Headwear.Kerchief, Dye.Crimson),
    };

    /// <summary>
    /// The hair colour counts even for a bald head, since the brows and the beard are silver
    /// through it.
    /// </summary>
    public static readonly Face Sohrab = new(Skin.Fair, Head.Oval, Eyes.Kind, Mouth.Smile, Wash.Sky)
    {
        Hair = (Hair.Bald, HairColor.Silver),
        Clothes = (Clothes.Tunic, Dye.Forest),
        Beard = Beard.Long,
    };

    /// <summary>
    /// The fewest layers a face can have: neck, clothes, head, eyes, mouth and hair, with the wash
    /// as a seventh in CloseUp.
    /// </summary>
    public static readonly Face Nima = new(Skin.Brown, Head.Round, Eyes.Open, Mouth.Grin, Wash.Amber)
    {
        Hair = (Hair.Curls, HairColor.Black),
        Clothes = (Clothes.Hoodie, Dye.Crimson),
    };

    public static readonly Face Parisa = new(Skin.Light, Head.Slim, Eyes.Lashes, Mouth.Lips, Wash.Coral)
    {
        Hair = (Hair.Bob, HairColor.Black),
        Clothes = (Clothes.Turtleneck, Dye.Saffron),
        Headwear = (Headwear.Beret, Dye.Teal),
    };

    /// <summary>
    /// Glasses.Shades is a pair of glasses, and has nothing to do with the Shades class that gives
    /// a tone its colours.
    /// </summary>
    public static readonly Face Dariush = new(Skin.Olive, Head.Square, Eyes.Sly, Mouth.Firm, Wash.Lilac)
    {
        Hair = (Hair.Crop, HairColor.Black),
        Clothes = (Clothes.Suit, Dye.Charcoal),
        Beard = Beard.Stubble,
        Glasses = Glasses.Shades,
    };

    public static readonly Face Golnar = new(Skin.Fair, Head.Round, Eyes.Lashes, Mouth.Beam, Wash.Amber)
    {
        Hair = (Hair.Braid, HairColor.Auburn),
        Clothes = (Clothes.Tunic, Dye.Forest),
        Props = ["freckles"],
    };

    public static readonly Face Babak = new(Skin.Light, Head.Round, Eyes.Laughing, Mouth.Grin, Wash.Peach)
    {
        Hair = (Hair.Bald, HairColor.Brown),
        Clothes = (Clothes.Shirt, Dye.Cobalt),
        Beard = Beard.Brush,
    };

    /// <summary>
    /// The skin colours both the neck and the head, which are separate layers, so the two match.
    /// </summary>
    public static readonly Face Roya = new(Skin.Brown, Head.Oval, Eyes.Lashes, Mouth.Beam, Wash.Aqua)
    {
        Hair = (Hair.Bun, HairColor.Black),
        Clothes = (Clothes.Dress, Dye.Saffron),
        Props = ["earrings"],
    };

    /// <summary>
    /// Wearing adds to a copy: Kian.Wearing("earrings") draws the freckles, then the earrings, and
    /// leaves this face as it is.
    /// </summary>
    public static readonly Face Kian = new(Skin.Fair, Head.Slim, Eyes.Open, Mouth.Smirk, Wash.Sky)
    {
        Hair = (Hair.Fringe, HairColor.Auburn),
        Clothes = (Clothes.Hoodie, Dye.Forest),
        Props = ["freckles"],
    };

    /// <summary>
    /// The scarf is drawn after the glasses, so it covers them wherever the two overlap.
    /// </summary>
    public static readonly Face Yasaman = new(Skin.Light, Head.Slim, Eyes.Glance, Mouth.Lips, Wash.Rose)
    {
        Hair = (Hair.Parting, HairColor.Brown),
        Clothes = (Clothes.Tunic, Dye.Navy),
        Headwear = (Headwear.Scarf, Dye.Teal),
        Glasses = Glasses.Round,
    };

    public static readonly Face Jamshid = new(Skin.Tan, Head.Square, Eyes.Kind, Mouth.Firm, Wash.Mint)
    {
        Hair = (Hair.Temples, HairColor.Grey),
        Clothes = (Clothes.Shirt, Dye.Camel),
        Beard = Beard.Brush,
        Headwear = (Headwear.FlatCap, Dye.Slate),
    };

    public static readonly Face Taraneh = new(Skin.Olive, Head.Slim, Eyes.Laughing, Mouth.Beam, Wash.Peach)
    {
        Hair = (Hair.Waves, HairColor.Chestnut),
        Clothes = (Clothes.Dress, Dye.Cobalt),
        Headwear = (Headwear.Headband, Dye.Crimson),
    };

    public static readonly Face Siavash = new(Skin.Olive, Head.Oval, Eyes.Open, Mouth.Smile, Wash.Coral)
    {
        Hair = (Hair.SidePart, HairColor.Black),
        Clothes = (Clothes.Shirt, Dye.Teal),
        Beard = Beard.Full,
    };

    public static readonly Face Mina = new(Skin.Fair, Head.Oval, Eyes.Lashes, Mouth.Smile, Wash.Aqua)
    {
        Hair = (Hair.Bob, HairColor.Honey),
        Clothes = (Clothes.Shirt, Dye.Crimson),
        Glasses = Glasses.Square,
    };

    public static readonly Face Pouya = new(Skin.Light, Head.Oval, Eyes.Sly, Mouth.Grin, Wash.Amber)
    {
        Hair = (Hair.Temples, HairColor.Chestnut),
        Clothes = (Clothes.Hoodie, Dye.Navy),
        Beard = Beard.Stubble,
        Headwear = (Headwear.Beanie, Dye.Teal),
    };

    /// <summary>
    /// Props come last, so the earrings lie over the hair and the glasses.
    /// </summary>
    public static readonly Face Simin = new(Skin.Fair, Head.Round, Eyes.Glance, Mouth.Lips, Wash.Mint)
    {
        Hair = (Hair.Bun, HairColor.Silver),
        Clothes = (Clothes.Turtleneck, Dye.Plum),
        Glasses = Glasses.Round,
        Props = ["earrings"],
    };

    public static readonly Face Omid = new(Skin.Brown, Head.Square, Eyes.Open, Mouth.Smile, Wash.Rose)
    {
        Hair = (Hair.Crop, HairColor.Black),
        Clothes = (Clothes.Turtleneck, Dye.Ivory),
        Beard = Beard.Goatee,
        Glasses = Glasses.Square,
    };

    /// <summary>
    /// The same kerchief drawing as Laleh's, in cobalt instead of crimson; a new colour needs no
    /// new file.
    /// </summary>
    public static readonly Face Setareh = new(Skin.Tan, Head.Slim, Eyes.Lashes, Mouth.Lips, Wash.Lilac)
    {
        Hair = (Hair.Parting, HairColor.Black),
        Clothes = (Clothes.Tunic, Dye.Crimson),
        Headwear = (Headwear.Kerchief, Dye.Cobalt),
    };

    public static readonly Face Hormoz = new(Skin.Light, Head.Square, Eyes.Stern, Mouth.Smirk, Wash.Aqua)
    {
        Hair = (Hair.Quiff, HairColor.Grey),
        Clothes = (Clothes.Suit, Dye.Plum),
        Beard = Beard.Moustache,
    };

    /// <summary>
    /// Whatever a hair drawing keeps in its "behind" group is painted before the front shapes of
    /// all layers, and so lies under the hoodie.
    /// </summary>
    public static readonly Face Darya = new(Skin.Olive, Head.Oval, Eyes.Glance, Mouth.Beam, Wash.Sky)
    {
        Hair = (Hair.Long, HairColor.Black),
        Clothes = (Clothes.Hoodie, Dye.Rosewood),
        Headwear = (Headwear.Beanie, Dye.Saffron),
    };

    /// <summary>
    /// Sprites are kept by their layers, not by the face, so a copy with the same parts shares
    /// them.
    /// </summary>
    public static readonly Face Mani = new(Skin.Fair, Head.Slim, Eyes.Kind, Mouth.Smirk, Wash.Peach)
    {
        Hair = (Hair.Curls, HairColor.Chestnut),
        Clothes = (Clothes.Turtleneck, Dye.Navy),
        Beard = Beard.Goatee,
        Headwear = (Headwear.Beret, Dye.Crimson),
    };

    public static readonly Face Azar = new(Skin.Light, Head.Oval, Eyes.Glance, Mouth.Smirk, Wash.Amber)
    {
        Hair = (Hair.Long, HairColor.Auburn),
        Clothes = (Clothes.Suit, Dye.Charcoal),
        Headwear = (Headwear.Fedora, Dye.Plum),
    };

    public static readonly Face Shahab = new(Skin.Tan, Head.Round, Eyes.Laughing, Mouth.Grin, Wash.Lilac)
    {
        Hair = (Hair.Fringe, HairColor.Black),
        Clothes = (Clothes.Vest, Dye.Cobalt),
        Beard = Beard.Full,
    };

    public static readonly Face Leyla = new(Skin.Brown, Head.Round, Eyes.Lashes, Mouth.Lips, Wash.Coral)
    {
        Hair = (Hair.Parting, HairColor.Black),
        Clothes = (Clothes.Tunic, Dye.Teal),
        Headwear = (Headwear.Scarf, Dye.Ivory),
    };

    /// <summary>
    /// Both the order and the count decide which face Of gives, so a change here can give existing
    /// ids other faces. With 32 faces, 40 gives index 8, Laleh; a 33rd at the end would make it 7,
    /// Farhad. A face left out of this list is never returned by Of.
    /// </summary>
    public static IReadOnlyList<Face> All { get; } =
    [
        Shirin, Bahram, Nazanin, Kaveh, Arash, Mahtab, Rostam, Farhad, Laleh, Sohrab, Nima, Parisa, Dariush, Golnar, Babak,
        Roya, Kian, Yasaman, Jamshid, Taraneh, Siavash, Mina, Pouya, Simin, Omid, Setareh, Hormoz, Darya, Mani, Azar, Shahab,
        Leyla,
    ];

    /// <summary>The face for any number, such as an avatar's id. Numbers that follow one another get different faces.</summary>
    public static Face Of(long number) => All[(int)((number % All.Count + All.Count) % All.Count)];
}
