/*
 * Checks that SendKillRequest does not run its callback when no session is set up, so a late
 * confirmation has no effect.
 */
using Kessik.Client.Match.HostRun.Session;

namespace Kessik.Client.Tests.Match.HostRun.Session;

public sealed class ClientMatchShellTests
{
    [Fact]
    public void A_leave_confirmed_after_the_session_has_ended_tells_nobody_and_goes_nowhere()
    {
        using var client = new TestClient();
        var isGone = false;

        new ClientMatchShell().SendKillRequest(() => isGone = true);

        Assert.False(isGone);
    }
}
