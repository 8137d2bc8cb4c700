using Features.LayerOne.Sound;

namespace Kessik.Client.Ui.Sound;

/// <summary>
/// The chime of a purchase that the server has confirmed, heard as its success first shows: before what it brought gathers or
/// flies, whose own sounds follow the player's tap.
/// </summary>
public static class PurchaseConfirmation
{
    public const SoundType Sound = SoundType.OnPurchaseComplete;

    public static void Chime() => AudioManager.Play(Sound);
}
