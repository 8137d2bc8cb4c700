/*
 * Gives access to the service that fills the group's sticker chooser, through Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

public sealed class FacadeSetupChooseSticker : FacadeAbstract<FacadeSetupChooseSticker>
{
    public SetupChooseSticker_GroupService Group => Kept<SetupChooseSticker_GroupService>();
}
