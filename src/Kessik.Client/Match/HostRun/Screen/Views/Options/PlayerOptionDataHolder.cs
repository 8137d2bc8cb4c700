using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Options;

/// <summary>The art of one seat's widgets, copied from the match's art set.</summary>
public sealed record PlayerOptionSpritesData(
    string PlayerIdBack,
    string PlayerNameBack,
    string NextIconRight,
    string NextIconLeft,
    string VoteBack,
    string VoteSpine,
    string FinalVoteBack,
    string NumBoxSuggestPointBack,
    string ChallengeBackFlip,
    string ChallengeBack,
    string EmojiBackFlip,
    string EmojiBack,
    string Report,
    string EmoteGiftIcon);

/// <summary>What every widget of one seat is set up from.</summary>
public sealed class PlayerOptionDataHolder(
    int playerId,
    string playerName,
    PlayerOptionSpritesData sprites,
    BoardRelatedPosition boardRelatedPosition,
    bool isThisMe,
    bool isPlayerInRight,
    Func<bool, bool> isOptionInRight,
    Action<int>? acceptChallenge,
    InGameStaticConfigs configs,
    Action? onReport,
    Action<string>? sendEmote,
    bool isGameplay)
{
    /// <summary>The seat number: the in-match id plus one.</summary>
    public int playerId { get; } = playerId;

    public int playerPresenerId { get; } = playerId;

    public string playerName { get; } = playerName;

    public PlayerOptionSpritesData PlayerOptionSpritesData { get; } = sprites;

    public bool isThisMe { get; } = isThisMe;

    public bool isPlayerInRight { get; } = isPlayerInRight;

    /// <summary>Whether a widget whose content says it is opposite goes to the right of the portrait.</summary>
    public Func<bool, bool> isOptionInRight { get; } = isOptionInRight;

    public Action<int>? acceptChallenge { get; } = acceptChallenge;

    public InGameStaticConfigs configs { get; } = configs;

    public Action? onReport { get; } = onReport;

    public Action<string>? sendEmote { get; } = sendEmote;

    public bool canMuteSpeaker { get; set; }

    public bool isGameplay { get; } = isGameplay;

    public BoardRelatedPosition boardRelatedPosition { get; } = boardRelatedPosition;
}
