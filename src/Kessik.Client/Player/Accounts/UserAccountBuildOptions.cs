using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.Client.Player.Accounts;

/// <summary>
/// Lets a developer's build name the one-time code that a test server should issue. The local backend pays it no heed.
/// </summary>
public sealed class UserAccountBuildOptions(bool mustIncludeFakeOtpUrl = false) : ScriptableConfiguration<UserAccountManager>
{
    internal const string DeveloperCode = "1357";

    public override void Configure(UserAccountManager target) => target.SetMustIncludeFakeOTP(mustIncludeFakeOtpUrl);
}
