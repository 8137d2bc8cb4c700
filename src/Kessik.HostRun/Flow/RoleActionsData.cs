using Kessik.HostRun.Rules;
using Newtonsoft.Json;
using Quick = System.Text.Json.Serialization;

namespace Kessik.HostRun.Flow;

/// <summary>One player's choice in the night.</summary>
public sealed class RoleActionsData
{
    public RoleActionsData(
        int selectorId,
        RoleList role,
        int selectedId,
        RoleList selectedRole = RoleList.Default,
        int abilityData = 0,
        string? message = null)
    {
        this.selectorId = selectorId;
        this.role = role;
        this.selectedId = selectedId;
        this.selectedRole = selectedRole;
        this.abilityData = abilityData;
        if (message is null)
            return;
        this.message = message;
        Log.Debug($"message is {message}");
    }

    [JsonConstructor]
    [Quick.JsonConstructor]
    internal RoleActionsData() : this(-1, RoleList.Default, -1)
    {
    }

    [JsonProperty("si")]

    [Quick.JsonPropertyName("si")]
    public int selectorId { get; set; }

    [JsonProperty("sr")]

    [Quick.JsonPropertyName("sr")]
    public RoleList role { get; set; }

    public int selectedId { get; set; }

    /// <summary>The role that the selector guesses the chosen player to hold.</summary>
    [JsonProperty("snd")]
    [Quick.JsonPropertyName("snd")]
    public RoleList selectedRole { get; set; }

    /// <summary>What else the ability needs, such as the bomb's password or the kind of bullet.</summary>
    [JsonProperty("p")]
    [Quick.JsonPropertyName("p")]
    public int abilityData { get; set; }

    /// <summary>The Roriva's letter.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public string message { get; set; } = "";
}
