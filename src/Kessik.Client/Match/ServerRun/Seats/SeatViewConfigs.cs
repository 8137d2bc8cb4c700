using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Seats;

// The configurations of the seat widgets. A presenter asks for one by its marker interface; the class names the template,
// or the templates by side, that the seat factory builds the widget from.

public interface PlayerInfosParentViewConfig : ViewConfig;
public interface PlayerAvatarViewConfig : ViewConfig;
public interface GameMasterAvatarViewConfig : ViewConfig;
public interface PlayerNameViewConfig : ViewConfig;
public interface GameMasterNameViewConfig : ViewConfig;
public interface PlayerNumberViewConfig : ViewConfig;
public interface SpeakGodPanelPlayerNumberViewConfig : ViewConfig;
public interface PlayerRoleCosmeticViewConfig : ViewConfig;
public interface PlayerTagViewConfig : ViewConfig;
public interface GameMasterTagViewConfig : ViewConfig;
public interface TableItemsViewConfig : ViewConfig;
public interface DecorativeChairsViewConfig : ViewConfig;
public interface PlayerVisualParentViewConfig : ViewConfig;
public interface PlayerSpeakViewConfig : ViewConfig;
public interface GameMasterPlayerSpeakViewConfig : ViewConfig;
public interface NextPlayerViewConfig : ViewConfig;
public interface PlayerTimerViewConfig : ViewConfig;
public interface PlayerVotesCountViewConfig : ViewConfig;
public interface PlayerEliminatedViewConfig : ViewConfig;
public interface PlayerConnectionViewConfig : ViewConfig;
public interface BombAttachedToPlayerViewConfig : ViewConfig;
public interface PlayerHightlightViewConfig : ViewConfig;
public interface PlayerSelectorViewConfig : ViewConfig;
public interface PlayerGameMasterOptionViewConfig : ViewConfig;
public interface SpeakPlayerGameMasterOptionViewConfig : ViewConfig;
public interface PlayerContextMenuViewConfig : ViewConfig;
public interface GameMasterContextMenuViewConfig : ViewConfig;
public interface PlayerEmoteButtonViewConfig : ViewConfig;
public interface GameMasterEmoteButtonViewConfig : ViewConfig;
public interface PlayerStickerReactionViewConfig : ViewConfig;
public interface PlayerChallengeAcceptedViewConfig : ViewConfig;
public interface OtherLikeViewConfig : ViewConfig;
public interface OtherDislikeViewConfig : ViewConfig;
public interface PlayerGetGunOptionViewConfig : ViewConfig;

/// <summary>The template of the root of every seat, the game master's too.</summary>
public sealed class PlayerInfosParentUnityViewConfig : UnityViewConfig, PlayerInfosParentViewConfig, EngineViewConfig;

/// <summary>The template of the avatar of a player's seat and card.</summary>
public sealed class PlayerAvatarUnityViewConfig : UnityViewConfig, PlayerAvatarViewConfig, EngineViewConfig;

/// <summary>The template of the avatar of the game master's seat.</summary>
public sealed class GameMasterAvatarUnityViewConfig : UnityViewConfig, GameMasterAvatarViewConfig, EngineViewConfig;

/// <summary>The template of the name of a player's seat and card.</summary>
public sealed class PlayerNameUnityViewConfig : UnityViewConfig, PlayerNameViewConfig, EngineViewConfig;

/// <summary>The template of the name of the game master's seat.</summary>
public sealed class GameMasterNameUnityViewConfig : UnityViewConfig, GameMasterNameViewConfig, EngineViewConfig;

/// <summary>The template of the seat number, plain and mirrored.</summary>
public sealed class PlayerNumberUnityViewConfig : FlippedPrefabUnityViewConfig, PlayerNumberViewConfig, EngineViewConfig;

/// <summary>The template of the seat number on the game master's speech panel.</summary>
public sealed class SpeakGodPanelPlayerNumberUnityViewConfig : FlippedPrefabUnityViewConfig, SpeakGodPanelPlayerNumberViewConfig, EngineViewConfig;

/// <summary>The template of the role hat.</summary>
public sealed class PlayerRoleCosmeticUnityViewConfig : UnityViewConfig, PlayerRoleCosmeticViewConfig, EngineViewConfig;

/// <summary>The template of the clan tag of a player's seat.</summary>
public sealed class PlayerTagUnityViewConfig : FlippedPrefabUnityViewConfig, PlayerTagViewConfig, EngineViewConfig;

/// <summary>The template of the clan tag of the game master's seat.</summary>
public sealed class GameMasterTagUnityViewConfig : UnityViewConfig, GameMasterTagViewConfig, EngineViewConfig;

/// <summary>The template of a table item, one template for each side.</summary>
public sealed class TableItemsUnityViewConfig : FourDirectionPrefabUnityViewConfig, TableItemsViewConfig, EngineViewConfig;

/// <summary>The template of a decorative chair, one template for each side.</summary>
public sealed class DecorativeChairsUnityViewConfig : FourDirectionPrefabUnityViewConfig, DecorativeChairsViewConfig, EngineViewConfig;

/// <summary>The template of an empty player card.</summary>
public sealed class PlayerVisualParentUnityViewConfig : UnityViewConfig, PlayerVisualParentViewConfig, EngineViewConfig;

/// <summary>The template of the speech ring of a player's seat.</summary>
public sealed class PlayerSpeakViewConfigUnity : FlippedPrefabUnityViewConfig, PlayerSpeakViewConfig, EngineViewConfig;

/// <summary>The template of the speech ring of the game master's seat.</summary>
public sealed class GameMasterPlayerSpeakViewConfigUnity : FlippedPrefabUnityViewConfig, GameMasterPlayerSpeakViewConfig, EngineViewConfig;

/// <summary>The template of the next speaker's mark.</summary>
public sealed class NextPlayerUnityViewConfig : FlippedPrefabUnityViewConfig, NextPlayerViewConfig, EngineViewConfig;

/// <summary>The template of the seat's countdown.</summary>
public sealed class PlayerTimerUnityViewConfig : UnityViewConfig, PlayerTimerViewConfig, EngineViewConfig;

/// <summary>The template of the votes count.</summary>
public sealed class PlayerVotesCountUnityViewConfig : UnityViewConfig, PlayerVotesCountViewConfig, EngineViewConfig;

/// <summary>The template of the grave.</summary>
public sealed class PlayerEliminatedUnityViewConfig : UnityViewConfig, PlayerEliminatedViewConfig, EngineViewConfig;

/// <summary>The template of the disconnected mark.</summary>
public sealed class PlayerConnectionUnityViewConfig : UnityViewConfig, PlayerConnectionViewConfig, EngineViewConfig;

/// <summary>The template of the bomb, one template for each side.</summary>
public sealed class BombAttachedToPlayerUnityViewConfig : FourDirectionPrefabUnityViewConfig, BombAttachedToPlayerViewConfig, EngineViewConfig;

/// <summary>The template of the highlight.</summary>
public sealed class PlayerHighlightUnityViewConfig : UnityViewConfig, PlayerHightlightViewConfig, EngineViewConfig;

/// <summary>The template of the selection mark.</summary>
public sealed class PlayerSelectorUnityViewConfig : UnityViewConfig, PlayerSelectorViewConfig, EngineViewConfig;

/// <summary>The template of the game master's badge on their seat.</summary>
public sealed class PlayerGameMasterOptionUnityViewConfig : UnityViewConfig, PlayerGameMasterOptionViewConfig, EngineViewConfig;

/// <summary>The template of the game master's badge on the speech panel's card.</summary>
public sealed class SpeakPlayerGameMasterOptionUnityViewConfig : UnityViewConfig, SpeakPlayerGameMasterOptionViewConfig, EngineViewConfig;

/// <summary>The template of the menu button on a player's seat.</summary>
public sealed class PlayerContextMenuUnityViewConfig : FlippedPrefabUnityViewConfig, PlayerContextMenuViewConfig, EngineViewConfig;

/// <summary>The template of the menu button on the game master's seat.</summary>
public sealed class GameMasterContextMenuUnityViewConfig : FlippedPrefabUnityViewConfig, GameMasterContextMenuViewConfig, EngineViewConfig;

/// <summary>The template of the emote button on a player's seat.</summary>
public sealed class PlayerEmoteUnityViewConfig : FlippedPrefabUnityViewConfig, PlayerEmoteButtonViewConfig, EngineViewConfig;

/// <summary>The template of the emote button on the game master's seat.</summary>
public sealed class GameMasterEmoteUnityViewConfig : UnityViewConfig, GameMasterEmoteButtonViewConfig, EngineViewConfig;

/// <summary>The template of the sticker's bubble, one template for each side.</summary>
public sealed class PlayerStickerReactionUnityViewConfig : FourDirectionPrefabUnityViewConfig, PlayerStickerReactionViewConfig, EngineViewConfig;

/// <summary>The template of the mark of an accepted challenge.</summary>
public sealed class PlayerChallengeAcceptedUnityViewConfig : FlippedPrefabUnityViewConfig, PlayerChallengeAcceptedViewConfig, EngineViewConfig;

/// <summary>The template of the like hand.</summary>
public sealed class OtherLikeUnityViewConfig : FlippedPrefabUnityViewConfig, OtherLikeViewConfig, EngineViewConfig;

/// <summary>The template of the dislike hand.</summary>
public sealed class OtherDislikeUnityViewConfig : FlippedPrefabUnityViewConfig, OtherDislikeViewConfig, EngineViewConfig;

/// <summary>The template of the get-gun button.</summary>
public sealed class PlayerGetGunOptionUnityViewConfig : UnityViewConfig, PlayerGetGunOptionViewConfig, EngineViewConfig;
