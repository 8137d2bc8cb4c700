using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Accounts;

/// <summary>
/// The silent sign-in of one start-up attempt. Failures are the account service's, which asks the player to retry.
/// </summary>
public sealed class NewSignupAndSigninController
{
    private AuthenticationStatus authenticationStatus = AuthenticationStatus.NotLoggedIn;

    public void AuthenticateUser(Action? onComplete)
    {
        if (authenticationStatus == AuthenticationStatus.LoggedIn)
            return;
        ServiceLocator.Find<UserAccountManager>().AuthenticateUser(() =>
        {
            var metaData = ServiceLocator.Find<ApplicationMetaDataContainer>();
            new SetMarketRequest(metaData.GetMarketType().ServerName(), metaData.GetBundleVersion()).SendRequest(null, null);
            authenticationStatus = AuthenticationStatus.LoggedIn;
            onComplete?.Invoke();
        });
    }
}
