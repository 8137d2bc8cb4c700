using Newtonsoft.Json;

namespace Kessik.HostRun.Rules.Night;

/// <summary>One judged ability.</summary>
public sealed record AbilityUse(bool isUsed, bool success, AbilityEffect? abilityEffect = null)
{
    public static readonly AbilityUse NotUsed = new(false, false);

    public static AbilityUse Used(bool success) => new(true, success);
}

/// <summary>What came of each ability in one night. A result stays null when its role did not act.</summary>
public sealed class NightResultsData
{
    public AbilityUse? doctorSuccess { get; set; }

    public AbilityUse? sniperSuccess { get; set; }

    /// <summary>Success means that the detective is told "rizov".</summary>
    public AbilityUse? detectiveSuccess { get; set; }

    public AbilityUse? dieHardAbilityUsed { get; set; }

    public bool diehardUsedShield { get; set; }

    public AbilityUse? psychiatristSuccess { get; set; }

    public AbilityUse? bomberSuccess { get; set; }

    public AbilityUse? rizovKillSuccess { get; set; }

    public AbilityUse? magicainSuccess { get; set; }

    public AbilityUse? rorivaKillSuccess { get; set; }

    public AbilityUse? rorivaLetterSuccess { get; set; }

    /// <summary>Success means that the gun is real.</summary>
    [JsonProperty(Required = Required.DisallowNull)]
    public AbilityUse gunnerGivingGun { get; set; } = AbilityUse.NotUsed;

    [JsonProperty(Required = Required.DisallowNull)]
    public AbilityUse gunnerGivingRealGunToCitizen { get; set; } = AbilityUse.NotUsed;

    public AbilityUse? oceanAwakening { get; set; }

    /// <summary>Always empty, but part of the payload.</summary>
    public List<(AbilityUse, int)> abilitySuccess { get; set; } = [];
}
