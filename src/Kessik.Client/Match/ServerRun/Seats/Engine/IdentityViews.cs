using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

// Who sits on a seat. The seat root is 230 square, centred on its anchor, y up: the face at the top, the name plate below.

/// <summary>The player's face, in the seat's frame; the whole face is a button.</summary>
public sealed class AvatarIconUnityView(GamePlayTheme theme = GamePlayTheme.New) : UnityView, AvatarIconView
{
    private readonly SeatFace face = new(theme);
    // Ripples around the frame while the seat's player is heard.
    private readonly VoiceMeter voice = new(SeatFace.FrameSide);
    private readonly KitButton button = new();
    private readonly Image avatarFrameIcon = new Image(mode: ImageMode.Fit).Sized(SeatFace.FrameSide).Hidden();
    private readonly Image greyFrame = new Image(mode: ImageMode.Fit) { Greyscale = true, Opacity = 0 }.Sized(SeatFace.FrameSide).Hidden();
    private Action? clicked;

    /// <summary>The face shown; none shows a stranger's outline.</summary>
    public Sprite? Picture => face.Picture;

    /// <summary>How grey the face is, 0 to 1.</summary>
    public float Greyness => face.Greyness;

    public float FrameGreyness => greyFrame.Opacity;

    public Sprite? Frame => avatarFrameIcon.Active ? avatarFrameIcon.Sprite : null;

    /// <summary>How loud the seat's player is heard now, as its ripple shows it.</summary>
    public float VoiceLevel => voice.Level;

    public void ShowVoice(float level) => voice.Level = level;

    public void SetAvatarIcon(AvatarIconAsset? avatarIconAsset) =>
        face.Picture = avatarIconAsset is UnityAvatarAsset avatar ? avatar.GetIcon() : null;

    public void SetOnClickAction(Action? action) => clicked = action;

    public void SetGrayScale()
    {
        face.GreyOut(0.5f);
        greyFrame.KillTweens();
        _ = greyFrame.FadeTo(1, 0.5f);
    }

    // The rebuilt seat of a rejoining player reaches the same grey as a live elimination: face and frame alike.
    public void SetGrayScaleWithFastForward()
    {
        face.GreyOut(0);
        greyFrame.KillTweens();
        greyFrame.Opacity = 1;
    }

    public void SetAvatarFrame(AvatarFrameItemAsset item)
    {
        var sprite = ((UnityAvatarFrameItemAsset)item).GetSprite();
        (avatarFrameIcon.Sprite, greyFrame.Sprite) = (sprite, sprite);
        (avatarFrameIcon.Active, greyFrame.Active) = (true, true);
    }

    /// <exception cref="NotSupportedException">A face is never reset.</exception>
    public void ResetView() => throw new NotSupportedException("An avatar has no state to reset.");

    protected override Node Layout()
    {
        button.SetClicked(() => clicked?.Invoke());
        return button.Sized(SeatFace.FrameSide).At(Anchor.Center, 0, SeatFace.Rise)
            .Holding(voice.At(Anchor.Center), face.Node.At(Anchor.Center), avatarFrameIcon.At(Anchor.Center), greyFrame.At(Anchor.Center));
    }
}

/// <summary>The name plate under the face, edged in the colour of the side the player is known to be on.</summary>
public sealed class PlayerNameUnityView(GamePlayTheme theme = GamePlayTheme.New) : UnityView, PlayerNameView
{
    // An eliminated player's name stays readable, only quieter.
    private const float DimmedName = 0.65f;

    private readonly Surface nameBackground = new(SeatPlates.Name(Tone.Quiet, theme));
    private readonly Surface greyBackground = new(SeatPlates.Name(Tone.Quiet, theme)) { Opacity = 0 };
    private readonly Caption playerNameText = new Caption(tone: Tone.Plain).Gildable();
    private readonly PlayerNameAutoScroll scroll = new();
    private readonly Chip allyBadge = new Chip("", Tone.Danger, Glyph.Mask).Hidden();

    public string ShownName => playerNameText.Text;

    /// <summary>The teammate's role named under the plate; none on other seats.</summary>
    public string? AllyRole => allyBadge.Active ? allyBadge.Text : null;

    public Tone Side { get; private set; } = Tone.Quiet;

    public float Greyness => greyBackground.Opacity;

    public void SetPlayerName(string playerName, string? profileTheme)
    {
        var names = ServiceLocator.FindOrNull<PlayerNameLocalizationService>();
        playerNameText.Text = names?.GetDisplayName(playerName) ?? playerName;
        PlayerGoldenNameTheme.Apply(playerNameText, profileTheme);
        scroll.Examine();
    }

    public void SetPlayerNameBackgroundAsCitizen() => ShowSide(Tone.Secondary);

    public void SetPlayerNameBackgroundAsRizov() => ShowSide(Tone.Danger);

    public void SetPlayerNameBackgroundAsRoriva() => ShowSide(Tone.Special);

    public void ShowAllyRole(string roleName)
    {
        (allyBadge.Text, allyBadge.Tone) = (roleName, Side == Tone.Special ? Tone.Special : Tone.Danger);
        if (allyBadge.Active)
            return;
        allyBadge.Active = true;
        allyBadge.PopIn();
    }

    public void SetGrayScale()
    {
        greyBackground.KillTweens();
        _ = greyBackground.FadeTo(1, 0.5f);
        _ = playerNameText.FadeTo(DimmedName, 0.5f);
    }

    public void SetGrayScaleWithFastForward()
    {
        greyBackground.KillTweens();
        (greyBackground.Opacity, playerNameText.Opacity) = (1, DimmedName);
    }

    /// <exception cref="NotSupportedException">A name is never reset.</exception>
    public void ResetView() => throw new NotSupportedException("A name has no state to reset.");

    protected override Node Layout()
    {
        playerNameText.Wraps = false;
        greyBackground.Look = SeatPlates.Name(Shades.Disabled, theme);
        var window = new Node { playerNameText.At(Anchor.Center).With(scroll) }.Fill(new(4, 34, 4, 34)).Masked();
        return new Node
        {
            new Node { nameBackground.Fill(), greyBackground.Fill(), window }
                .Sized(SeatPlates.NameWidth, SeatPlates.NameHeight).At(Anchor.Center, 0, SeatPlates.NameDrop),
            allyBadge.At(Anchor.Center, 0, SeatPlates.NameDrop - SeatPlates.NameHeight / 2 - 22),
        }.Fill();
    }

    private void ShowSide(Tone side) => nameBackground.Look = SeatPlates.Name(Side = side, theme);
}

/// <summary>
/// Scrolls a name that is too long for its plate, again and again with a pause between, from the side its script starts at.
/// A shorter name is centred. The length is looked at whenever the name changes.
/// </summary>
public sealed class PlayerNameAutoScroll : Component
{
    /// <summary>Speed in hundreds of units a second; the positions are where a pass starts and ends.</summary>
    public const float Speed = 0.75f, textPosBegin = 138, boundaryTextEnd = -160;

    private const float UnitsPerWorldUnit = 100;

    public Label? mainText { get; set; }

    public bool osLooping { get; set; }

    public float waitTime { get; set; } = 10;

    public bool IsScrolling { get; private set; }

    /// <summary>Whether the name's first letter is Persian, which scrolls from the right.</summary>
    public static TextAlign AlignmentOf(string text)
    {
        foreach (var letter in text)
        {
            if (letter is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z'))
                return TextAlign.Start;
            if (letter is >= '\u0600' and <= '\u06FF')
                return TextAlign.End;
        }
        return TextAlign.Start;
    }

    public void Examine()
    {
        mainText ??= Node as Label;
        if (mainText is null || !IsActiveAndEnabled)
            return;
        StopAllRoutines();
        Node.AnchoredPosition = Vector2.Zero;
        IsScrolling = mainText.Text.Length > 9;
        mainText.Align = IsScrolling ? AlignmentOf(mainText.Text) : TextAlign.Center;
        osLooping = IsScrolling;
        if (IsScrolling)
            StartRoutine(Scroll());
    }

    protected override void Start() => Examine();

    private IEnumerable<Yield> Scroll()
    {
        while (true)
        {
            while (Node.AnchoredPosition.X > boundaryTextEnd)
            {
                Node.AnchoredPosition -= new Vector2(Speed * UnitsPerWorldUnit * Clock.Delta, 0);
                yield return Yield.Frame;
            }
            Node.AnchoredPosition = new(textPosBegin, 0);
            while (Node.AnchoredPosition.X > 0)
            {
                Node.AnchoredPosition -= new Vector2(Speed * UnitsPerWorldUnit * Clock.Delta, 0);
                yield return Yield.Frame;
            }
            Node.AnchoredPosition = Vector2.Zero;
            yield return Yield.Seconds(waitTime);
            if (!osLooping)
                yield break;
        }
    }
}

/// <summary>
/// The seat number in the old art: a gold star at the end of the plate, set on a disc of the side's colour once the side is
/// known to the player.
/// </summary>
public sealed class PlayerNumberUnityView(bool mirrored) : UnityView, PlayerNumberView
{
    private readonly Seal playerNumberText = new(side: SeatPlates.SealSide);
    private readonly Surface backgroundImage = new Surface(SeatPlates.Disc(Tone.Primary)).Hidden();

    public int Shown { get; private set; }

    public Tone Side { get; private set; } = Tone.Primary;

    public bool IsGrey { get; private set; }

    public void SetPlayerNumber(int playerNumber)
    {
        try
        {
            playerNumberText.Number = Shown = playerNumber;
        }
        catch (Exception exception)
        {
            Log.Warning($"[PlayerNumberUnityView] the number {playerNumber} could not be shown: {exception.Message}");
        }
    }

    public void SetPlayerNumberIconCitizen() => Tint(Tone.Secondary);

    public void SetPlayerNumberIconAsRizov() => Tint(Tone.Danger);

    public void SetPlayerNumberIconAsRoriva() => Tint(Tone.Special);

    public void SetGrayScale() => Grey();

    public void SetGrayScaleWithFastForward() => Grey();

    /// <exception cref="NotSupportedException">A number is never reset.</exception>
    public void ResetView() => throw new NotSupportedException("A number has no state to reset.");

    protected override Node Layout() => new Node { backgroundImage.Fill(new(-8, -8, -8, -8)), playerNumberText.Fill() }
        .Sized(SeatPlates.SealSide).At(Anchor.Center, SeatPlates.SealX(mirrored), SeatPlates.NameDrop);

    private void Tint(Tone side)
    {
        Side = side;
        if (IsGrey)
            return;
        (backgroundImage.Look, backgroundImage.Active) = (SeatPlates.Disc(side), true);
    }

    // The old art greys at once.
    private void Grey()
    {
        IsGrey = true;
        (backgroundImage.Look, playerNumberText.Opacity) = (SeatPlates.Disc(Shades.Disabled), 0.45f);
    }
}

/// <summary>The seat number in the new art: Persian digits on a glazed disc whose ring takes the side's colour.</summary>
public sealed class PlayerNumberUnityViewNew(bool mirrored) : UnityView, PlayerNumberView
{
    private readonly Surface disc = new(SeatPlates.Disc(Tone.Primary));
    private readonly Caption playerNumberText = new(tone: Tone.Plain);

    public int Shown { get; private set; }

    public Tone Side { get; private set; } = Tone.Primary;

    public bool IsGrey { get; private set; }

    public void SetPlayerNumber(int playerNumber) => playerNumberText.Text = Persian.Digits(Shown = playerNumber);

    public void SetPlayerNumberIconCitizen() => Tint(Tone.Secondary);

    public void SetPlayerNumberIconAsRizov() => Tint(Tone.Danger);

    public void SetPlayerNumberIconAsRoriva() => Tint(Tone.Special);

    public void SetGrayScale() => Grey();

    public void SetGrayScaleWithFastForward() => Grey();

    /// <exception cref="NotSupportedException">A number is never reset.</exception>
    public void ResetView() => throw new NotSupportedException("A number has no state to reset.");

    protected override Node Layout()
    {
        playerNumberText.FontSize = TypeScale.Caption;
        return new Node { disc.Fill(), playerNumberText.Fill() }.Sized(SeatPlates.SealSide)
            .At(Anchor.Center, SeatPlates.SealX(mirrored), SeatPlates.NameDrop);
    }

    private void Tint(Tone side)
    {
        Side = side;
        if (!IsGrey)
            disc.Look = SeatPlates.Disc(side);
    }

    private void Grey()
    {
        IsGrey = true;
        disc.KillTweens();
        _ = disc.FadeTo(0.6f, 0.5f).OnComplete(() => disc.Look = SeatPlates.Disc(Shades.Disabled));
    }
}

/// <summary>The hat that a rizov's teammates, or the Roriva's, see on the seat.</summary>
public sealed class PlayerRoleCosmeticUnityView : UnityView, PlayerRoleCosmeticView
{
    private readonly Token cosmeticImage = new(Glyph.Mask, Tone.Danger, Extent.Tiny);

    public Glyph? Hat { get; private set; }

    public void SetPlayerRoleCosmeticAsBomber() => Wear(Glyph.Bomb, Tone.Danger);

    public void SetPlayerRoleCosmeticAsMagician() => Wear(Glyph.Cards, Tone.Danger);

    public void SetPlayerRoleCosmeticAsAlCapone() => Wear(Glyph.Crown, Tone.Danger);

    public void SetPlayerRoleCosmeticAsRoriva() => Wear(Glyph.Mask, Tone.Special);

    public void HideRoleCosmetic() => ResetView();

    public void ResetView()
    {
        cosmeticImage.KillTweens();
        cosmeticImage.Active = false;
        Hat = null;
    }

    protected override Node Layout() => cosmeticImage.At(Anchor.Center, -58, SeatFace.Rise + 58).Hidden();

    private void Wear(Glyph hat, Tone tone)
    {
        (Hat, cosmeticImage.Symbol, cosmeticImage.Tone) = (hat, hat, tone);
        cosmeticImage.KillTweens();
        (cosmeticImage.Opacity, cosmeticImage.Active) = (0, true);
        _ = cosmeticImage.FadeTo(1, 0.5f);
    }
}

/// <summary>The clan tag above the face, leaning into the table, with a crown for the clan's owner.</summary>
public sealed class PlayerTagUnityView(bool mirrored = false) : UnityView, PlayerTagView
{
    private readonly Chip tagName = new("", Tone.Secondary, Glyph.Shield);
    private readonly Icon tagCrown = new Icon(Glyph.Crown, Extent.Tiny, Tone.Primary).Hidden();

    public string Tag => tagName.Text;

    public bool HasCrown => tagCrown.Active;

    public void SetTagName(string tagName) => this.tagName.Text = tagName;

    public void SetTagCrown() => tagCrown.Active = true;

    /// <exception cref="NotSupportedException">A tag is never reset.</exception>
    public void ResetView() => throw new NotSupportedException("A tag has no state to reset.");

    protected override Node Layout() => new Node
    {
        tagName.At(Anchor.Center),
        tagCrown.At(Anchor.Center, mirrored ? 58 : -58, 30),
    }.Sized(150, 44).At(Anchor.Center, mirrored ? 44 : -44, SeatFace.Rise + 84);
}

/// <summary>
/// An item that the player keeps on the table, in front of the seat on the table's side. Items that start hiding in the same
/// frame share one of three ways of going, chosen by chance, and come back the way they went.
/// </summary>
public sealed class TableItemUnityView(Vector2 towardsTable) : UnityView, TableItemView
{
    private static TableItemAnimationType animationType = TableItemAnimationType.SlideAndFade;
    private static long drawnInFrame = -1;

    private readonly Image tableItem = new Image(mode: ImageMode.Fit).Sized(SeatFace.ItemSide);

    public float animationDuration { get; init; } = 2;

    public static TableItemAnimationType CurrentAnimationType => animationType;

    public Sprite? Item => tableItem.Sprite;

    private Vector2 startPositionRef => towardsTable * 40;

    private Vector2 endPositionRef => towardsTable * 120;

    public void SetItem(TableItemAsset item)
    {
        tableItem.Sprite = ((UnityTableItemAsset)item).GetSprite();
    }

    public async Task ShowWithAnimationForFirstTime()
    {
        Stop();
        Node.Active = true;
        _ = Node.FadeTo(1, animationDuration);
        await Node.MoveTo(endPositionRef, animationDuration).Eased(Ease.Linear);
    }

    public async Task HideWithAnimation()
    {
        Stop();
        if (Clock.Frame != drawnInFrame)
            (drawnInFrame, animationType) = (Clock.Frame, Chance.Pick([.. Enum.GetValues<TableItemAnimationType>()]));
        Tween going = animationType switch
        {
            TableItemAnimationType.SlideAndFade => Both(Node.FadeTo(0, animationDuration),
                Node.MoveTo(startPositionRef, animationDuration).Eased(Ease.InOutCubic)),
            TableItemAnimationType.Fade => Node.FadeTo(0, animationDuration).Eased(Ease.Linear),
            _ => Node.ScaleTo(0, animationDuration).Eased(Ease.InBack),
        };
        await going;
        Node.Active = false;
    }

    public async Task ShowWithAnimation()
    {
        Stop();
        Node.Active = true;
        switch (animationType)
        {
            case TableItemAnimationType.SlideAndFade:
                _ = Node.FadeTo(1, animationDuration);
                await Node.MoveTo(endPositionRef, animationDuration).Eased(Ease.Linear);
                break;
            case TableItemAnimationType.Fade:
                (Node.AnchoredPosition, Node.Scale) = (endPositionRef, Vector2.One);
                await Node.FadeTo(1, animationDuration).Eased(Ease.Linear);
                break;
            default:
                (Node.AnchoredPosition, Node.Opacity) = (endPositionRef, 1);
                await Node.ScaleTo(1, animationDuration).Eased(Ease.OutBack);
                break;
        }
    }

    public void ResetView()
    {
        Stop();
        Node.Active = false;
        (Node.AnchoredPosition, Node.Scale, Node.Opacity) = (startPositionRef, Vector2.One, 0);
    }

    protected override Node Layout() => new Node { tableItem.At(Anchor.Center) }.Sized(SeatFace.ItemSide).At(Anchor.Center)
        .With(node => (node.AnchoredPosition, node.Opacity, node.Active) = (towardsTable * 40, 0, false));

    private static Tween Both(Tween first, Tween second) => first.Duration >= second.Duration ? first : second;

    private void Stop() => Node.KillTweens();
}

public enum TableItemAnimationType
{
    SlideAndFade = 0,
    Fade = 1,
    Scale = 2,
}

/// <summary>The chair behind the seat, on the chairs' layer; it slides in from behind the seat as the seat appears.</summary>
public sealed class DecorativeChairUnityView(Vector2 awayFromTable) : UnityView, DecorativeChairView
{
    private readonly Image decorativeChairs = new Image(mode: ImageMode.Fit).Sized(SeatFace.ChairSide).Hidden();
    private readonly Surface defaultChair = new Surface(SeatPlates.Chair).Sized(SeatFace.ChairSide * 0.78f, SeatFace.ChairSide * 0.86f);

    public float animationDuration { get; init; } = 2;

    public Sprite? Chair => decorativeChairs.Active ? decorativeChairs.Sprite : null;

    private Vector2 startPositionRef => awayFromTable * 70 + new Vector2(0, SeatFace.Rise);

    private Vector2 endPositionRef => awayFromTable * 14 + new Vector2(0, SeatFace.Rise);

    public void SetChairs(DecorativeChairsAsset item)
    {
        decorativeChairs.Sprite = ((UnityDecorativeChairsAsset)item).GetSprite();
        (decorativeChairs.Active, defaultChair.Active) = (true, false);
    }

    public async Task ShowWithAnimation()
    {
        Node.KillTweens();
        (Node.AnchoredPosition, Node.Active) = (startPositionRef, true);
        _ = Node.FadeTo(1, animationDuration);
        await Node.MoveTo(endPositionRef, animationDuration).Eased(Ease.Linear);
    }

    public Task ShowAtEndPosition()
    {
        Node.KillTweens();
        (Node.AnchoredPosition, Node.Opacity, Node.Active) = (endPositionRef, 1, true);
        return Task.CompletedTask;
    }

    public void ResetView()
    {
        Node.KillTweens();
        (Node.AnchoredPosition, Node.Active) = (startPositionRef, false);
    }

    protected override Node Layout() =>
        new Node { defaultChair.At(Anchor.Center), decorativeChairs.At(Anchor.Center) }.Sized(SeatFace.ChairSide).At(Anchor.Center)
            .With(node => (node.AnchoredPosition, node.Opacity, node.Active) = (startPositionRef, 0, false));
}

/// <summary>Builds player cards away from the seats; it keeps nothing.</summary>
public sealed class PlayerVisualUnityViewFactory : Component, PlayerVisualViewFactory
{
    public PlayerVisualContainerView CreatePlayerVisualContainerView(ViewConfig config, ViewPlacement viewPlacement)
    {
        var parent = viewPlacement is ViewTransformPlacement placed ? placed.container : Node;
        return SeatRoots.Instantiate(config, side: null, parent).Get<PlayerVisualContainerView>()
            ?? throw new InvalidOperationException($"{config.GetType().Name} is not the template of a player card.");
    }

    public TView CreatePlayerVisualAttributeView<TView>(PlayerVisualContainerView playerVisualContainerView, ViewConfig config)
        where TView : class
    {
        var card = ((Component)playerVisualContainerView).Node;
        var made = ((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(card);
        var node = made as Node ?? ((Component)made).Node;
        return node.Get<TView>() ?? throw new InvalidOperationException($"{node.Name} has no {typeof(TView).Name}.");
    }
}

/// <summary>A player's card: the avatar, name and number made on it stand as they do on a seat.</summary>
public sealed class PlayerVisualContainerUnityView : UnityView, PlayerVisualContainerView
{
    protected override Node Layout() => new Node().Sized(PlayerInfoParentUnityView.Side.X, PlayerInfoParentUnityView.Side.Y);
}
