using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>What the local player may do or look up out of turn. The common port is given it once, and keeps it.</summary>
public sealed class PlayerActions
{
    /// <summary>The roles of the dead, as the last inquiry revealed them.</summary>
    public required Func<List<RoleList>> getSpectatorsRole { get; init; }

    /// <summary>The day of the last inquiry.</summary>
    public required Func<int> getLastInquiryDate { get; init; }

    /// <summary>Reacts to the speaker: "0" and "1" are the two emoji, any other text names a sticker.</summary>
    public required Action<string> reactCallback { get; init; }

    /// <summary>Takes the player who asks, then the speaker.</summary>
    public required Action<int, int> requestChallenge { get; init; }

    /// <summary>Takes the player who asked, then the speaker.</summary>
    public required Action<int, int> acceptChallenge { get; init; }

    /// <summary>Takes the thrower, the target and the emote's name.</summary>
    public required Action<int, int, string> sendEmote { get; init; }

    /// <summary>
    /// Asks to use the gun; the choice of a target follows as <see cref="IDayAbilityPort.OpenGunCarrierAbility"/>.
    /// </summary>
    public required Action shotGunCarrier { get; init; }

    /// <summary>A dead player's way out of the match.</summary>
    public required Action sendKillRequest { get; init; }

    /// <summary>A spectator's way out; given only with a snapshot.</summary>
    public Action? spectatorExitGame { get; init; }
}
