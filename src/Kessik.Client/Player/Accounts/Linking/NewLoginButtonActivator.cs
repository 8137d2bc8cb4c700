using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>Offers e-mail and mobile only while the server has them switched on.</summary>
public sealed class NewLoginButtonActivator(Node emailButton, Node mobileButton) : Component
{
    protected override void OnEnable() => (emailButton.Active, mobileButton.Active) =
        (DataStore.Field<IsEmailActiveForNewLogin>().value, DataStore.Field<IsMobileActiveForNewLogin>().value);
}
