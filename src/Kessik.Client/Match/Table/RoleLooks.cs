/*
 * Turns a role into the face drawn on its card. FaceOf picks a ready-made face for the role,
 * changes some of its clothes and features, then asks PropOf what the role carries and puts that
 * on the face. Both methods are plain lookups that keep no state, and both end in a catch-all arm,
 * so a role without an arm of its own still gets a face and a prop instead of an exception.
 */
namespace Kessik.Client.Match.Table;

/// <summary>The people drawn on the role cards, one to a role, whichever engine runs the match.</summary>
public enum RoleLook
{
    /// <summary>
    /// Has no arm of its own in either switch below, so it takes both catch-all arms: the Sohrab
    /// face in a cobalt shirt, with a teacup.
    /// </summary>
    Citizen,
    /// <summary>
    /// Has its own arm in FaceOf but none in PropOf, so it shares the teacup with Citizen and
    /// differs from it by face and clothes.
    /// </summary>
    SecondCitizen,
    AlCapone,
    Magician,
    Bomber,
    Roriva,
    Doctor,
    Detective,
    Professional,
    /// <summary>
    /// Starts from the same Sohrab face as Citizen, so the felt cap, vest, full beard and armour
    /// are what tell the two apart.
    /// </summary>
    DieHard,
    Ocean,
    Gunner,
    Guardian,
    Mayor,
    Psychiatrist,
    GameMaster,
}

/// <summary>The person on each role's card, each told apart by what they wear and carry.</summary>
public static class RoleLooks
{
    /// <summary>
    /// Each arm changes a copy, and whatever it does not name stays as the base face has it: Doctor
    /// replaces only the clothes. The prop is added once after the switch, so a new role needs an
    /// arm here and another in PropOf, or it will look like Citizen.
    /// </summary>
    public static Face FaceOf(RoleLook look) => (look switch
    {
        RoleLook.AlCapone => Faces.Bahram with { Headwear = (Headwear.Fedora, Dye.Charcoal), Clothes = (Clothes.Suit, Dye.Charcoal), Beard = Beard.Moustache },
        RoleLook.Magician => Faces.Farhad with { Headwear = (Headwear.Beret, Dye.Plum), Clothes = (Clothes.Suit, Dye.Plum) },
        RoleLook.Bomber => Faces.Rostam with { Headwear = (Headwear.Beanie, Dye.Crimson), Clothes = (Clothes.Hoodie, Dye.Charcoal) },
        RoleLook.Roriva => Faces.Mahtab with { Headwear = (Headwear.Kerchief, Dye.Plum), Glasses = Glasses.Shades },
        RoleLook.Doctor => Faces.Arash with { Clothes = (Clothes.Shirt, Dye.Ivory) },
        RoleLook.Detective => Faces.Kaveh with { Headwear = (Headwear.FlatCap, Dye.Camel), Clothes = (Clothes.Vest, Dye.Camel) },
        RoleLook.Professional => Faces.Nima with { Headwear = (Headwear.Headband, Dye.Forest), Clothes = (Clothes.Tunic, Dye.Forest) },
        RoleLook.DieHard => Faces.Sohrab with { Headwear = (Headwear.FeltCap, Dye.Slate), Clothes = (Clothes.Vest, Dye.Slate), Beard = Beard.Full },
        RoleLook.Ocean => Faces.Nazanin with { Headwear = (Headwear.Scarf, Dye.Teal), Clothes = (Clothes.Dress, Dye.Teal) },
        RoleLook.Gunner => Faces.Babak with { Headwear = (Headwear.FlatCap, Dye.Forest), Clothes = (Clothes.Vest, Dye.Forest) },
        RoleLook.Guardian => Faces.Jamshid with { Headwear = (Headwear.FeltCap, Dye.Navy), Clothes = (Clothes.Suit, Dye.Navy) },
        RoleLook.Mayor => Faces.Dariush with { Clothes = (Clothes.Suit, Dye.Saffron), Glasses = Glasses.Round },
        RoleLook.Psychiatrist => Faces.Laleh with { Clothes = (Clothes.Turtleneck, Dye.Rosewood), Glasses = Glasses.Square },
        RoleLook.SecondCitizen => Faces.Golnar with { Clothes = (Clothes.Tunic, Dye.Saffron) },
        RoleLook.GameMaster => Faces.Hormoz with { Clothes = (Clothes.Tunic, Dye.Ivory), Beard = Beard.Long },
        _ => Faces.Sohrab with { Clothes = (Clothes.Shirt, Dye.Cobalt) },
    }).Wearing(PropOf(look));

    /// <summary>What the role carries, by which its card is known at a glance.</summary>
    public static string PropOf(RoleLook look) => look switch
    {
        RoleLook.AlCapone => "cigar",
        RoleLook.Magician => "wand",
        RoleLook.Bomber => "bomb",
        RoleLook.Roriva => "letter",
        RoleLook.Doctor => "head-mirror",
        RoleLook.Detective => "magnifier",
        RoleLook.Professional => "rifle",
        RoleLook.DieHard => "armour",
        RoleLook.Ocean => "anchor",
        RoleLook.Gunner => "bandolier",
        RoleLook.Guardian => "shield",
        RoleLook.Mayor => "medal",
        RoleLook.Psychiatrist => "notepad",
        RoleLook.GameMaster => "crown",
        _ => "teacup",
    };
}
