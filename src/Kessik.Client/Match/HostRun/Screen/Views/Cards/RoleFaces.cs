using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>The person on each role's card, each told apart by what they wear and carry.</summary>
public static class RoleFaces
{
    public static Face Of(RoleList role) => (role switch
    {
        RoleList.AlCapone => Faces.Bahram with { Headwear = (Headwear.Fedora, Dye.Charcoal), Clothes = (Clothes.Suit, Dye.Charcoal), Beard = Beard.Moustache },
        RoleList.Magician => Faces.Farhad with { Headwear = (Headwear.Beret, Dye.Plum), Clothes = (Clothes.Suit, Dye.Plum) },
        RoleList.Bomber => Faces.Rostam with { Headwear = (Headwear.Beanie, Dye.Crimson), Clothes = (Clothes.Hoodie, Dye.Charcoal) },
        RoleList.Roriva => Faces.Mahtab with { Headwear = (Headwear.Kerchief, Dye.Plum), Glasses = Glasses.Shades },
        RoleList.Doctor => Faces.Arash with { Clothes = (Clothes.Shirt, Dye.Ivory) },
        RoleList.Detective => Faces.Kaveh with { Headwear = (Headwear.FlatCap, Dye.Camel), Clothes = (Clothes.Vest, Dye.Camel) },
        RoleList.Professional => Faces.Nima with { Headwear = (Headwear.Headband, Dye.Forest), Clothes = (Clothes.Tunic, Dye.Forest) },
        RoleList.DieHard => Faces.Sohrab with { Headwear = (Headwear.FeltCap, Dye.Slate), Clothes = (Clothes.Vest, Dye.Slate), Beard = Beard.Full },
        RoleList.Ocean => Faces.Nazanin with { Headwear = (Headwear.Scarf, Dye.Teal), Clothes = (Clothes.Dress, Dye.Teal) },
        RoleList.Gunner => Faces.Babak with { Headwear = (Headwear.FlatCap, Dye.Forest), Clothes = (Clothes.Vest, Dye.Forest) },
        RoleList.Guardian => Faces.Jamshid with { Headwear = (Headwear.FeltCap, Dye.Navy), Clothes = (Clothes.Suit, Dye.Navy) },
        RoleList.Mayor => Faces.Dariush with { Clothes = (Clothes.Suit, Dye.Saffron), Glasses = Glasses.Round },
        RoleList.Psychiatrist => Faces.Laleh with { Clothes = (Clothes.Turtleneck, Dye.Rosewood), Glasses = Glasses.Square },
        RoleList.NormalCitizen2 => Faces.Golnar with { Clothes = (Clothes.Tunic, Dye.Saffron) },
        RoleList.God => Faces.Hormoz with { Clothes = (Clothes.Tunic, Dye.Ivory), Beard = Beard.Long },
        _ => Faces.Sohrab with { Clothes = (Clothes.Shirt, Dye.Cobalt) },
    }).Wearing(PropOf(role));

    /// <summary>What the role carries, by which its card is known at a glance.</summary>
    public static string PropOf(RoleList role) => role switch
    {
        RoleList.AlCapone => "cigar",
        RoleList.Magician => "wand",
        RoleList.Bomber => "bomb",
        RoleList.Roriva => "letter",
        RoleList.Doctor => "head-mirror",
        RoleList.Detective => "magnifier",
        RoleList.Professional => "rifle",
        RoleList.DieHard => "armour",
        RoleList.Ocean => "anchor",
        RoleList.Gunner => "bandolier",
        RoleList.Guardian => "shield",
        RoleList.Mayor => "medal",
        RoleList.Psychiatrist => "notepad",
        RoleList.God => "crown",
        _ => "teacup",
    };

    /// <summary>The tone of a role's side: red for the rizov, violet for the Roriva, turquoise for the citizens.</summary>
    public static Tone SideOf(RoleList role) =>
        PresenterUtility.IsRizov(role) ? Tone.Danger : role == RoleList.Roriva ? Tone.Special : role == RoleList.God ? Tone.Primary : Tone.Secondary;
}
