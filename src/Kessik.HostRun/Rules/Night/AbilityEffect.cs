namespace Kessik.HostRun.Rules.Night;

public enum AbilityType
{
    Heal = 0,
    Kill = 1,
    Silence = 2,
    Suppress = 3,
    info = 4,
    Shield = 5,
    Challenge = 6,
    React = 7,
    Inquiry = 8,
    Neutral = 9,
}

/// <summary>A lasting effect of an ability. The night's results have room for one, though no rule creates any.</summary>
public class AbilityEffect
{
    public AbilityType abilityType { get; set; }
}

/// <summary>An effect that lies on one player.</summary>
public abstract class OwnedEffect : AbilityEffect
{
    private int ownerId = -1;

    public int GetOwner() => ownerId;

    public void SetOwner(int playerId) => ownerId = playerId;
}

public class Buff : OwnedEffect
{
    public int buffDuration { get; set; }
}

public class Debuff : OwnedEffect
{
    public int debuffDuration { get; set; }

    public AbilityUse ExecuteDebuffEffect() => new(false, false, this);
}

public sealed class HealBuff : Buff
{
    public HealBuff() => (abilityType, buffDuration) = (AbilityType.Heal, 1);
}
