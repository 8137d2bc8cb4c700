/*
 * Hands out the service that toggles a player in the stored pins.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

public sealed class FacadePinUnpinPlayer : FacadeAbstract<FacadePinUnpinPlayer>
{
    public PinUnpinPlayer_SocialService Social => Kept<PinUnpinPlayer_SocialService>();
}
