/*
 * Builds the seat widgets' configs for one theme, pairing each config type with one, two or four
 * templates. Configs goes through three helpers: Plain wraps a single factory, Flipped makes an
 * unmirrored and a mirrored template from one factory, and Sided makes four from a factory that
 * takes the direction of the table. The seat factories later hand such a config to
 * SeatRoots.Instantiate, which picks the template by the seat's side, and SeatRoots.File then
 * looks up the requested view interface on the copy. A view put in a template must therefore
 * implement the interface that its config is used to create, or File throws.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

/// <summary>The templates of the seat widgets in each art; a widget that comes in two arts has a class for each.</summary>
public sealed class SeatViewConfigSet : ViewConfigSet
{
    // Where the table lies from a seat on each side of the board, as the four templates of a widget see it.
    private static readonly Vector2 TableBelow = new(0, -1), TableLeft = new(-1, 0), TableRight = new(1, 0), TableAbove = new(0, 1);

    /// <summary>
    /// Builds the whole list anew at each call, while the lambdas keep the theme they were called
    /// with, so another theme needs another call. Some entries differ only in config type: the game
    /// master's avatar and name use the same view classes as a player's. The chair takes the
    /// negated direction, so its left template gets (1, 0) where the other sided widgets get (-1,
    /// 0). A new widget whose interface is missing from PlayerInfoUnityViewFactory.DrawingOrder
    /// gets no rank there and is drawn in front of the ranked ones.
    /// </summary>
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme)
    {
        // A theme other than New gets the old classes. Where the two arts are separate classes,
        // Flipped or Sided is given their shared base as its type argument, such as SpeechRing,
        // because neither branch of the choice converts to the other. The avatar and the name take
        // the theme itself instead.
        var isNew = theme == GamePlayTheme.New;
        return
        [
            new PlayerInfosParentUnityViewConfig { ViewPrefab = Plain(() => new PlayerInfoParentUnityView()) },
            new PlayerAvatarUnityViewConfig { ViewPrefab = Plain(() => new AvatarIconUnityView(theme)) },
            new GameMasterAvatarUnityViewConfig { ViewPrefab = Plain(() => new AvatarIconUnityView(theme)) },
            new PlayerNameUnityViewConfig { ViewPrefab = Plain(() => new PlayerNameUnityView(theme)) },
            new GameMasterNameUnityViewConfig { ViewPrefab = Plain(() => new PlayerNameUnityView(theme)) },
            Flipped<UnityView>((plain, mirrored) => new PlayerNumberUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => isNew ? new PlayerNumberUnityViewNew(mirrored) : new PlayerNumberUnityView(mirrored)),
            Flipped<UnityView>((plain, mirrored) => new SpeakGodPanelPlayerNumberUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => isNew ? new PlayerNumberUnityViewNew(mirrored) : new PlayerNumberUnityView(mirrored)),
            new PlayerRoleCosmeticUnityViewConfig { ViewPrefab = Plain(() => new PlayerRoleCosmeticUnityView()) },
            Flipped<PlayerTagUnityView>((plain, mirrored) => new PlayerTagUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => new(mirrored)),
            new GameMasterTagUnityViewConfig { ViewPrefab = Plain(() => new PlayerTagUnityView()) },
            Sided<TableItemUnityView>((plain, down, left, right) => new TableItemsUnityViewConfig { ViewPrefab = plain, DownSidePrefab = down, LeftSidePrefab = left, RightSidePrefab = right }, towards => new(towards) { animationDuration = 0.6f }),
            // A chair slides in quickly: the next seat waits for it, and thirteen seats fill the start's hold.
            Sided<DecorativeChairUnityView>((plain, down, left, right) => new DecorativeChairsUnityViewConfig { ViewPrefab = plain, DownSidePrefab = down, LeftSidePrefab = left, RightSidePrefab = right }, towards => new(-towards) { animationDuration = 0.12f }),
            new PlayerVisualParentUnityViewConfig { ViewPrefab = Plain(() => new PlayerVisualContainerUnityView()) },
            Flipped<SpeechRing>((plain, mirrored) => new PlayerSpeakViewConfigUnity { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => isNew ? new PlayerSpeakViewUnityNew(mirrored) : new PlayerSpeakViewUnity(mirrored)),
            Flipped<SpeechRing>((plain, mirrored) => new GameMasterPlayerSpeakViewConfigUnity { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => isNew ? new PlayerSpeakViewUnityNew(mirrored) : new PlayerSpeakViewUnity(mirrored)),
            Flipped<NextPlayerUnityView>((plain, mirrored) => new NextPlayerUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => new(mirrored)),
            new PlayerTimerUnityViewConfig { ViewPrefab = Plain(() => new PlayerTimerUnityView()) },
            new PlayerVotesCountUnityViewConfig { ViewPrefab = Plain(() => new PlayerVotesCountUnityView()) },
            new PlayerEliminatedUnityViewConfig { ViewPrefab = Plain(() => new PlayerEliminatedUnityView()) },
            new PlayerConnectionUnityViewConfig { ViewPrefab = Plain(() => new PlayerConnectionUnityView()) },
            Sided<BombAttachedToPlayerUnityView>((plain, down, left, right) => new BombAttachedToPlayerUnityViewConfig { ViewPrefab = plain, DownSidePrefab = down, LeftSidePrefab = left, RightSidePrefab = right }, towards => new(towards)),
            new PlayerHighlightUnityViewConfig { ViewPrefab = Plain(() => new PlayerHightlightUnityView()) },
            new PlayerSelectorUnityViewConfig { ViewPrefab = Plain(() => new PlayerSelectorUnityView()) },
            new PlayerGameMasterOptionUnityViewConfig { ViewPrefab = Plain(() => new PlayerGameMasterOptionUnityView()) },
            new SpeakPlayerGameMasterOptionUnityViewConfig { ViewPrefab = Plain(() => new PlayerGameMasterOptionUnityView()) },
            Flipped<PlayerIconContextUnityView>((plain, mirrored) => new PlayerContextMenuUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => new(mirrored)),
            Flipped<PlayerIconContextUnityView>((plain, mirrored) => new GameMasterContextMenuUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => new(mirrored)),
            Flipped<PlayerEmoteButtonUnityView>((plain, mirrored) => new PlayerEmoteUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => new(mirrored)),
            new GameMasterEmoteUnityViewConfig { ViewPrefab = Plain(() => new PlayerEmoteButtonUnityView(mirrored: false)) },
            Sided<StickerBubble>((plain, down, left, right) => new PlayerStickerReactionUnityViewConfig { ViewPrefab = plain, DownSidePrefab = down, LeftSidePrefab = left, RightSidePrefab = right }, towards => isNew ? new PlayerStickerReactionUnityViewNew(towards) : new PlayerStickerReactionUnityView(towards)),
            Flipped<PlayerChallengeAcceptedUnityView>((plain, mirrored) => new PlayerChallengeAcceptedUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => new(mirrored)),
            Flipped<RaisedHand>((plain, mirrored) => new OtherLikeUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => isNew ? new OtherLikeUnityViewNew(mirrored) : new OtherLikeUnityView(mirrored)),
            Flipped<RaisedHand>((plain, mirrored) => new OtherDislikeUnityViewConfig { ViewPrefab = plain, FlippedViewPrefab = mirrored }, mirrored => isNew ? new OtherDislikeUnityViewNew(mirrored) : new OtherDislikeUnityView(mirrored)),
            new PlayerGetGunOptionUnityViewConfig { ViewPrefab = Plain(() => new PlayerGetGunOptionUnityView()) },
        ];
    }

    /// <summary>
    /// Takes a factory, not a finished view, because one template serves many seats; the delegate
    /// must return a new view at each call, or seats would share a node and its state.
    /// </summary>
    private static Template<T> Plain<T>(Func<T> make) where T : Component => new(make);

    /// <summary>
    /// The first template is made with false and the second with true, and the config lambda must
    /// put them in ViewPrefab and FlippedViewPrefab in that order; both have the same type, so a
    /// swap still compiles. For the speech ring, false puts the microphone at x = -74 and true at
    /// 74. Instantiate takes the first without a side or for side values 1 to 4, and the second
    /// otherwise, 0 included.
    /// </summary>
    private static EngineViewConfig Flipped<T>(Func<Template, Template, EngineViewConfig> config, Func<bool, T> make) where T : Component =>
        config(new Template<T>(() => make(false)), new Template<T>(() => make(true)));

    /// <summary>
    /// The order is plain, down, left, right, and the compiler can't catch a swap here either. Each
    /// slot is named for where the table lies, not for where the seat stands: side values 1 to 3
    /// take the left template, whose (-1, 0) puts the bomb 92 units left of the seat's centre. The
    /// plain one, with the table above, also serves a seat without a side and values that
    /// Instantiate doesn't list, such as 4.
    /// </summary>
    private static EngineViewConfig Sided<T>(Func<Template, Template, Template, Template, EngineViewConfig> config, Func<Vector2, T> make)
        where T : Component =>
        config(new Template<T>(() => make(TableAbove)), new Template<T>(() => make(TableBelow)), new Template<T>(() => make(TableLeft)),
            new Template<T>(() => make(TableRight)));
}
