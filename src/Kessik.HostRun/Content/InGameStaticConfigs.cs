/*
 * Names the pictures and animation clips that the match screen asks for, and maps roles, sides and
 * marker types to them. Pictures get their key from ArtKey.Of, which builds it from the folder and
 * the name of the property being initialised; clips are plain literals. The lookup methods at the
 * end read these properties instead of repeating strings, so a value replaced on creation shows up
 * there too. The properties are init-only, which lets one instance serve several matches.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>The art keys and animation names of the match screen.</summary>
public sealed record InGameStaticConfigs : UIConfig
{
    // The seats and the table.
    public string playerIdBack { get; init; } = ArtKey.Of("Table");
    /// <summary>
    /// The compiler passes in the property's name, so this becomes "Art/Table/player-avatar-back".
    /// Renaming a property therefore changes the key, and the art must be renamed with it.
    /// </summary>
    public string playerAvatarBack { get; init; } = ArtKey.Of("Table");
    public string playerRizovIdBack { get; init; } = ArtKey.Of("Table");
    public string playerRorivaIdBack { get; init; } = ArtKey.Of("Table");
    public string playerNameBack { get; init; } = ArtKey.Of("Table");
    public string playerRoleBack { get; init; } = ArtKey.Of("Table");
    public string speaker { get; init; } = ArtKey.Of("Table");
    public string emojiBack { get; init; } = ArtKey.Of("Table");
    public string emojiBackFlip { get; init; } = ArtKey.Of("Table");
    public string challengeBack { get; init; } = ArtKey.Of("Table");
    public string challengeBackFlip { get; init; } = ArtKey.Of("Table");
    public string nextIconLeft { get; init; } = ArtKey.Of("Table");
    public string nextIconRight { get; init; } = ArtKey.Of("Table");
    public string voteBack { get; init; } = ArtKey.Of("Table");
    public string myEmoteBack { get; init; } = ArtKey.Of("Table");
    /// <summary>
    /// GetRizovHat gives this one to the Magician; the key still follows the property,
    /// "Art/Table/dr-lecter-hat".
    /// </summary>
    public string drLecterHat { get; init; } = ArtKey.Of("Table");
    public string normalRizovHat { get; init; } = ArtKey.Of("Table");
    public string godfatherHat { get; init; } = ArtKey.Of("Table");
    public string publicRoleCity { get; init; } = ArtKey.Of("Table");
    public string publicRoleRizov { get; init; } = ArtKey.Of("Table");
    /// <summary>
    /// Also the fallback of GetPublicRole, for a side that is neither Citizen nor Rizov.
    /// </summary>
    public string rorivaRole { get; init; } = ArtKey.Of("Table");
    public string numBoxSuggestPointBack { get; init; } = ArtKey.Of("Table");
    public string disconnect { get; init; } = ArtKey.Of("Table");
    public string finalVoteBack { get; init; } = ArtKey.Of("Table");
    public string report { get; init; } = ArtKey.Of("Table");
    public string emoteGiftIcon { get; init; } = ArtKey.Of("Table");

    // The marks that last-move cards leave on a seat.
    public string greenPath { get; init; } = ArtKey.Of("LastMoves/Icons");
    /// <summary>
    /// The folder may hold a slash, since it is put in unchanged: "Art/LastMoves/Icons/red-carpet".
    /// Only the name is turned into kebab case.
    /// </summary>
    public string redCarpet { get; init; } = ArtKey.Of("LastMoves/Icons");
    public string finalShot { get; init; } = ArtKey.Of("LastMoves/Icons");

    // The clips of the selection marker.
    public string shotTarget { get; init; } = "Target";
    /// <summary>
    /// Clip names are written out and do not follow the property, so a property here can be renamed
    /// without touching the animation.
    /// </summary>
    public string heal { get; init; } = "Heal";
    public string inquirySelector { get; init; } = "Detective";
    public string silence { get; init; } = "Silence";
    /// <summary>
    /// Shares the clip "Target" with shotTarget and defaultSelector, yet is a value of its own:
    /// replacing one leaves the other two as they were.
    /// </summary>
    public string applyLastMove { get; init; } = "Target";
    public string defaultSelector { get; init; } = "Target";
    public string rorivaTarget { get; init; } = "Roriva";
    public string oceanTarget { get; init; } = "Ocean";

    // The glows round a seat.
    public string greenPlayerGlow { get; init; } = ArtKey.Of("Glows");
    public string yellowPlayerGlow { get; init; } = ArtKey.Of("Glows");
    public string whitePlayerGlow { get; init; } = ArtKey.Of("Glows");
    /// <summary>
    /// GetPlayerGlow returns this for Orange, although its name does not say so.
    /// </summary>
    public string clocheFinishEffect { get; init; } = ArtKey.Of("Glows");
    public string cyanPlayerGlow { get; init; } = ArtKey.Of("Glows");

    // The screen round the table.
    public string hud { get; init; } = ArtKey.Of("Stage");
    public string footer { get; init; } = ArtKey.Of("Stage");
    public string myTurnFooter { get; init; } = ArtKey.Of("Stage");
    public string spectatorFooter { get; init; } = ArtKey.Of("Stage");
    public string day { get; init; } = ArtKey.Of("Stage");
    public string night { get; init; } = ArtKey.Of("Stage");
    public string timer { get; init; } = ArtKey.Of("Stage");
    public string timerGlow { get; init; } = ArtKey.Of("Stage");
    public string micOn { get; init; } = ArtKey.Of("Stage");
    public string micOff { get; init; } = ArtKey.Of("Stage");
    public string ownVoteBack { get; init; } = ArtKey.Of("Stage");
    /// <summary>
    /// This and the next two are the button pictures that GetButton picks from.
    /// </summary>
    public string green { get; init; } = ArtKey.Of("Stage");
    public string red { get; init; } = ArtKey.Of("Stage");
    public string yellow { get; init; } = ArtKey.Of("Stage");

    // The clips of the rigs.
    public string challengeAnimation { get; init; } = "challenge";
    public string likeAnimation { get; init; } = "like";
    public string dislikeAnimation { get; init; } = "dislike";
    /// <summary>
    /// The spelling of these names is irregular, with capitals, hyphens and underscores mixed. Keep
    /// each exactly as the rig has it rather than making them uniform.
    /// </summary>
    public string handshakeAnimation { get; init; } = "Hand-shake";
    public string pointAnimation { get; init; } = "Point";
    public string voteAnimation { get; init; } = "vote";
    public string tobrikAskAnimation { get; init; } = "Ask";
    public string tobrikLikeAnimation { get; init; } = "Like";
    public string tobrikDislikeAnimation { get; init; } = "Unlike";
    public string tobrikNormalAnimation { get; init; } = "Normal";
    public string bloodDownAnimation { get; init; } = "Blood_Down";
    public string bloodLeftAnimation { get; init; } = "Blood_Left";
    public string bloodRightAnimation { get; init; } = "Blood_Right";
    public string bloodUpAnimation { get; init; } = "Blood_Up";
    public string crossOnDead { get; init; } = "x_0";
    public string showCardAnimation { get; init; } = "Ro";
    public string afterShowCardAnimation { get; init; } = "Ro2";
    public string showCardBackAnimation { get; init; } = "in_stop";

    // The result of the match.
    public string winFrame { get; init; } = ArtKey.Of("Result");
    public string loseFrame { get; init; } = ArtKey.Of("Result");
    public string winText { get; init; } = ArtKey.Of("Result");
    public string loseText { get; init; } = ArtKey.Of("Result");

    // The game master's tools.
    public string moderatorText { get; init; } = ArtKey.Of("GameMaster");
    public string godKick { get; init; } = ArtKey.Of("GameMaster");
    public string godBanVoting { get; init; } = ArtKey.Of("GameMaster");
    public string godSilence { get; init; } = ArtKey.Of("GameMaster");
    public string godSkip { get; init; } = ArtKey.Of("GameMaster");
    public string godSpeakReserve { get; init; } = ArtKey.Of("GameMaster");
    public string godWarn { get; init; } = ArtKey.Of("GameMaster");
    public string iconFrame { get; init; } = ArtKey.Of("GameMaster");
    /// <summary>
    /// Distinct from micOff above: this key is "Art/GameMaster/god-mic-off", that one
    /// "Art/Stage/mic-off".
    /// </summary>
    public string godMicOff { get; init; } = ArtKey.Of("GameMaster");
    public string godMicOn { get; init; } = ArtKey.Of("GameMaster");

    /// <summary>
    /// Three roles have a hat; any other gives null, which the caller has to take as no hat.
    /// </summary>
    public string? GetRizovHat(RoleList role) => role switch
    {
        RoleList.Bomber => normalRizovHat,
        RoleList.AlCapone => godfatherHat,
        RoleList.Magician => drLecterHat,
        _ => null,
    };

    /// <summary>
    /// Never falls through to null: a side added to the enum later would get the Roriva picture
    /// until it has a case here.
    /// </summary>
    public string GetPublicRole(TeamsideRole side) => side switch
    {
        TeamsideRole.Citizen => publicRoleCity,
        TeamsideRole.Rizov => publicRoleRizov,
        _ => rorivaRole,
    };

    /// <summary>
    /// Returns a clip name such as "Heal", not an art key. Default is a listed type and gives
    /// "Target", while a value without a case gives null.
    /// </summary>
    public string? GetSelectorSprite(PlayerSelectorType type) => type switch
    {
        PlayerSelectorType.Heal => heal,
        PlayerSelectorType.ShotTarget => shotTarget,
        PlayerSelectorType.Inquiry => inquirySelector,
        PlayerSelectorType.Silence => silence,
        PlayerSelectorType.LastMove => applyLastMove,
        PlayerSelectorType.Roriva => rorivaTarget,
        PlayerSelectorType.Ocean => oceanTarget,
        PlayerSelectorType.Default => defaultSelector,
        _ => null,
    };

    /// <summary>
    /// White has no case of its own and is what any unlisted type gets, so a new glow type shows
    /// white until it is added.
    /// </summary>
    public string GetPlayerGlow(PlayerGlowType type) => type switch
    {
        PlayerGlowType.Green => greenPlayerGlow,
        PlayerGlowType.Yellow => yellowPlayerGlow,
        PlayerGlowType.Orange => clocheFinishEffect,
        PlayerGlowType.Cyan => cyanPlayerGlow,
        _ => whitePlayerGlow,
    };

    /// <summary>
    /// Unlike the glows there is no fallback colour: a type other than these three gives null.
    /// </summary>
    public string? GetButton(ButtonSpriteType type) => type switch
    {
        ButtonSpriteType.Green => green,
        ButtonSpriteType.Red => red,
        ButtonSpriteType.Yellow => yellow,
        _ => null,
    };

    /// <summary>
    /// Frame and text are returned together so that they come from the same outcome; a win gives
    /// "Art/Result/win-frame" with "Art/Result/win-text".
    /// </summary>
    public (string Frame, string Text) GetFinalResult(bool isWin) => isWin ? (winFrame, winText) : (loseFrame, loseText);

    /// <summary>
    /// The side picks the clip of the same direction, so Left gives "Blood_Left". An unlisted side
    /// gives an empty name instead of null, so a null check does not catch it.
    /// </summary>
    public string GetBloodAnimation(Side side) => side switch
    {
        Side.Left => bloodLeftAnimation,
        Side.Right => bloodRightAnimation,
        Side.Up => bloodUpAnimation,
        Side.Down => bloodDownAnimation,
        _ => "",
    };

    public string GetCrossSignOnDeadAnimation() => crossOnDead;
}
