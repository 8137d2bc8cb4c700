/*
 * Gives the services that fill a group's system line and its donation line, through
 * CreateNewService at each access.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

public sealed class FacadeSetupMessage : FacadeAbstract<FacadeSetupMessage>
{
    public SetupMessage_SystemService System => CreateNewService<SetupMessage_SystemService>();

    public SetupMessage_DonationService Donation => CreateNewService<SetupMessage_DonationService>();
}
