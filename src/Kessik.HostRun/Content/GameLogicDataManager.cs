/*
 * Holds role configurations in a dictionary that the configurer below fills through SetRoleConfig,
 * with the shipped decks unless given others.
 */
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.HostRun.Content;

/// <summary>Keeps the role configurations by id. A match plays with number 0.</summary>
public sealed class GameLogicDataManager : Service
{
    private readonly Dictionary<int, RolesConfig> rolesConfigs = [];

    public GameLogicDataManager(ConfigurationManager configuration) => configuration.Configure(this);

    public void SetRoleConfig(IEnumerable<RolesConfig> configs)
    {
        // Add throws on an id that is already present, so ids must be unique across all calls.
        foreach (var config in configs)
            rolesConfigs.Add(config.configId, config);
    }

    /// <summary>
    /// Throws KeyNotFoundException for an id that was not configured.
    /// </summary>
    public RolesConfig GetRoleConfig(int configId) => rolesConfigs[configId];
}

public sealed class GameLogicDataConfigurer : ScriptableConfiguration<GameLogicDataManager>
{
    public IReadOnlyList<RolesConfig> rolesConfig { get; init; } = [MatchRules.Decks];

    public override void Configure(GameLogicDataManager target) => target.SetRoleConfig(rolesConfig);
}
