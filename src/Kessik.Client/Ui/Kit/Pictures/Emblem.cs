namespace Kessik.Client.Ui.Kit;

/// <summary>The small pictures in full colour, in Art/Emblems.</summary>
public enum Emblem
{
    Chest,
    Coin,
    Cross,
    Crown,
    Cup,
    Flame,
    Gem,
    Gift,
    Heart,
    Lock,
    MedalBronze,
    MedalGold,
    MedalSilver,
    Moon,
    Pomegranate,
    Seal,
    Shield,
    Sparkle,
    Star,
    Sun,
    Tea,
    Ticket,
}
