/*
 * Checks that KillTimeoutMidGame reads as 4 until a value is stored, and as the stored value
 * afterwards.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Match.HostRun.Session;

public sealed class DataStoreMatchFieldsTests
{
    /// <summary>
    /// The null row stores nothing. The 0 row shows that a stored zero counts as set and does not
    /// fall back to 4.
    /// </summary>
    [Theory]
    [InlineData(null, 4)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void The_offline_time_out_is_the_configurations_default_until_the_configuration_sets_it(int? set, int minutes)
    {
        using var client = new TestClient();
        if (set is { } value)
            DataStore.Set<KillTimeoutMidGame>(value);

        Assert.Equal(minutes, new DataStoreMatchFields().KillTimeoutMidGame);
    }
}
