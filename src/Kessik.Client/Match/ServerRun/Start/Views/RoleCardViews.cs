using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Start.Views;

// The cards of the deal. Both cards are the same 240 by 350 card: a dealt one flies small to its seat, and the player's own is
// lifted from the last of them to the middle of the table at full size, turned over, and put away to where its button waits.

/// <summary>How one dealt card flies: from where, to which seat, at which sizes and how fast.</summary>
public sealed class TableDistributionRoleCardSceneViewModel : TableDistributionRoleCardViewModel
{
    public required Node TargetTransform { get; set; }
    public Vector2 TransformOffset { get; set; }
    public Vector2 StartingScale { get; set; } = Vector2.One;
    public Vector2 EndingScale { get; set; } = Vector2.One;
    public Sprite? RoleCardBack { get; set; }
    public float StartingAlpha { get; set; }
    public float RotateDuration { get; set; }
    public float ScaleDuration { get; set; }
    public float MoveDuration { get; set; }
    public float FadeInDuration { get; set; }

    /// <summary>Runs when the card has landed; the last card of a deal only has one.</summary>
    public Action? OnComplete { get; set; }
}

/// <summary>How the player's own card is turned over.</summary>
public sealed class RevealedRoleCardSceneViewModel : RevealedRoleCardViewModel
{
    public required Node InitialTransform { get; set; }
    public Sprite? RoleTexture { get; set; }
    public string RoleName { get; set; } = "";
    public Tone RoleSide { get; set; } = Tone.Secondary;
    public string AnimationName { get; set; } = RevealedRoleCardViewImplementation.Flip;
    public float RevealRoleCardDuration { get; set; }
    public Node? CloseRoleCardTransform { get; set; }
    public float CloseRoleCardDuration { get; set; }
    public float CloseDelayDuration { get; set; }
    public Action? OnCloseAction { get; set; }
}

public sealed class TableDistributionRoleCardSceneViewConfig : UnityViewConfig, TableDistributionRoleCardViewConfig, EngineViewConfig;

public sealed class RevealedRoleSceneViewConfig : UnityViewConfig, RevealedRoleViewConfig, EngineViewConfig;

/// <summary>A face-down card of the deal.</summary>
public sealed class TableDistributionRoleCardViewImplementation : UnityView, TableDistributionRoleCardView
{
    public const float Width = 240, Height = 350;

    public readonly Image roleCard = new Image(mode: ImageMode.Fit).Sized(Width, Height);

    /// <summary>Whether the card has reached its seat.</summary>
    public bool HasLanded { get; private set; }

    public void Setup(TableDistributionRoleCardViewModel tableDistributionRoleCardViewModel)
    {
        var model = (TableDistributionRoleCardSceneViewModel)tableDistributionRoleCardViewModel;
        var flying = false;
        try
        {
            var seat = model.TargetTransform.WorldPosition;
            Node.WorldPosition = seat;
            Node.LocalPosition = model.TransformOffset;
            roleCard.Opacity = model.StartingAlpha;
            roleCard.Sprite = model.RoleCardBack;
            Node.Scale = model.StartingScale;
            Node.ScaleTo(model.EndingScale, model.ScaleDuration).Eased(Ease.InOutSine);
            roleCard.FadeTo(1, model.FadeInDuration).Eased(Ease.OutSine);
            Node.RotateTo(Chance.Range(-359, 359), model.RotateDuration).Eased(Ease.OutQuad);
            Node.MoveWorldTo(seat, model.MoveDuration).Eased(Ease.OutQuad).OnComplete(() => Land(model));
            flying = true;
        }
        catch (Exception exception)
        {
            Log.Warning($"[{nameof(TableDistributionRoleCardViewImplementation)}] a card could not be dealt: {exception.Message}");
        }
        // A card that could not fly still lands when it would have, so that the last one turns the player's own card over.
        if (!flying)
            After(Math.Max(0, model.MoveDuration), () => Land(model));
    }

    public void DestroyRoleCard()
    {
        roleCard.KillTweens();
        roleCard.FadeTo(0, 1).OnComplete(() => Node.Destroy());
    }

    protected override Node Layout() => new Node { roleCard.At(Anchor.Center) }.Sized(Width, Height);

    private void Land(TableDistributionRoleCardSceneViewModel model)
    {
        HasLanded = true;
        model.OnComplete?.Invoke();
    }
}

/// <summary>The player's own card: lifted to the middle, turned over to the role, shown a while, then put away.</summary>
public sealed class RevealedRoleCardViewImplementation : UnityView, RevealedRoleCardView
{
    /// <summary>The turn that shows the role: the card narrows to its edge and widens again face up.</summary>
    public const string Flip = "flip";

    public const float FlipSeconds = 0.6f;

    /// <summary>The card's width once lifted: wide enough to be read across the table.</summary>
    public const float Width = 440;

    public readonly FaceCard skeletonGraphic = new(Width) { IsFaceDown = true };

    private RevealedRoleCardSceneViewModel? viewModel;

    /// <summary>Where the sequence is: lifting, turning, showing, closing or closed.</summary>
    public string Step { get; private set; } = "";

    public void Setup(RevealedRoleCardViewModel revealedRoleCardViewModel)
    {
        viewModel = (RevealedRoleCardSceneViewModel)revealedRoleCardViewModel;
        Node.WorldPosition = viewModel.InitialTransform.WorldPosition;
        Node.Rotation = viewModel.InitialTransform.Rotation;
        // It starts exactly as big as the dealt card it rises from, which is drawn at a smaller size.
        Node.Scale = viewModel.InitialTransform.Scale * (TableDistributionRoleCardViewImplementation.Width / Width);
        if (viewModel.RoleTexture is { } face)
            skeletonGraphic.Show(face, viewModel.RoleName, viewModel.RoleSide);
        StartRoutine(Reveal(viewModel));
    }

    protected override Node Layout() => new Node { skeletonGraphic.At(Anchor.Center) }.Sized(skeletonGraphic.Size.X, skeletonGraphic.Size.Y);

    private IEnumerable<Yield> Reveal(RevealedRoleCardSceneViewModel model)
    {
        Step = "lifting";
        var lift = model.RevealRoleCardDuration;
        Node.ScaleTo(1, lift).Eased(Ease.InSine);
        Node.MoveWorldTo(Vector2.Zero, lift).Eased(Ease.InSine);
        yield return Node.RotateTo(0, lift);

        Step = "turning";
        var turn = Turn(model.AnimationName);
        yield return Yield.RealSeconds(model.CloseDelayDuration + turn);

        Step = "closing";
        var close = model.CloseRoleCardDuration;
        if (model.CloseRoleCardTransform is { } place)
            Node.MoveWorldTo(place.WorldPosition, close).Eased(Ease.InSine);
        yield return Node.ScaleTo(0, close).Eased(Ease.InSine);
        Step = "closed";
        model.OnCloseAction?.Invoke();
        Node.Destroy();
    }

    // Starts the turn and says how long it runs; an animation this card does not have shows the face at once.
    private float Turn(string animation)
    {
        if (animation != Flip)
        {
            skeletonGraphic.IsFaceDown = false;
            return 0;
        }
        var half = FlipSeconds / 2;
        new Sequence(skeletonGraphic)
            .Append(Tween.Run(1, 0, half, width => skeletonGraphic.Scale = skeletonGraphic.Scale with { X = width }, skeletonGraphic).Eased(Ease.InSine))
            .AppendCallback(() => skeletonGraphic.IsFaceDown = false)
            .Append(Tween.Run(0, 1, half, width => skeletonGraphic.Scale = skeletonGraphic.Scale with { X = width }, skeletonGraphic).Eased(Ease.OutBack));
        return FlipSeconds;
    }
}

/// <summary>
/// Makes one flight per dealt seat, from the middle of the table to the seat's place, each card a little smaller than a seat.
/// </summary>
[OnTableLayer(typeof(SeatMarksLayer))]
public sealed class TableDistributionRoleCardViewModelFactoryImplementation : Component, TableDistributionRoleCardViewModelFactory
{
    /// <summary>The card's place of each seat, by seat index; the seats' anchors serve.</summary>
    public IReadOnlyList<Node> roleCardTransforms { get; set; } = [];

    public Vector2 transformOffset { get; set; } = new(0, 40);
    public Vector2 startingScale { get; set; } = new(0.7f);
    public Vector2 endingScale { get; set; } = new(0.36f);
    public GamePlayTheme theme { get; set; } = GamePlayTheme.New;
    public Sprite? roleCardBack { get; set; }
    public float startingAlpha { get; set; }
    public float rotateDuration { get; set; } = 0.9f;
    public float scaleDuration { get; set; } = 0.8f;
    public float moveDuration { get; set; } = 0.9f;
    public float fadeInDuration { get; set; } = 0.3f;

    /// <summary>A card's place for each seat: on the table in front of it, a little towards the middle.</summary>
    public static IReadOnlyList<Node> PlacesInFrontOf(IReadOnlyList<Node> seats, float distance = 120)
    {
        return [.. seats.Select(seat =>
        {
            var place = new Node("card's place");
            seat.Add(place);
            var towardsMiddle = -seat.WorldPosition;
            place.AnchoredPosition = towardsMiddle == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(towardsMiddle) * distance;
            return place;
        })];
    }

    public List<TableDistributionRoleCardViewModel> CreateViewModels(IReadOnlyList<int> activeSeatIndices, Action revealRoleCard)
    {
        var back = roleCardBack ?? StartArt.CardBack(theme);
        return [.. activeSeatIndices.Select((seat, index) => (TableDistributionRoleCardViewModel)new TableDistributionRoleCardSceneViewModel
        {
            TargetTransform = roleCardTransforms[seat],
            TransformOffset = transformOffset,
            StartingScale = startingScale,
            EndingScale = endingScale,
            RoleCardBack = back,
            StartingAlpha = startingAlpha,
            RotateDuration = rotateDuration,
            ScaleDuration = scaleDuration,
            MoveDuration = moveDuration,
            FadeInDuration = fadeInDuration,
            OnComplete = index == activeSeatIndices.Count - 1 ? revealRoleCard : null,
        })];
    }

    // It draws nothing, but stays active: the features find only what is active on the stage.
    protected override Node Layout() => new();
}

/// <summary>Makes the turn of the player's own card: the role's face and name from its configuration, put away bottom right.</summary>
[OnTableLayer(typeof(AnnouncerLayer))]
public sealed class RevealedRoleCardViewModelFactoryImplementation : Component, RevealedRoleCardViewModelFactory
{
    public readonly Node closeRoleCardTransform = new("role card's rest");

    public RoleConfigContainer? roleConfigsAssetContainer { get; set; }
    public string animationName { get; set; } = RevealedRoleCardViewImplementation.Flip;
    public float revealRoleCardDuration { get; set; } = 0.6f;
    public float closeRoleCardDuration { get; set; } = 0.5f;
    public float closeDelayDuration { get; set; } = 1.6f;

    public RevealedRoleCardViewModel CreateViewModel(RoleType roleType, TableDistributionRoleCardView myRoleCardView, Action onCloseAction)
    {
        var key = roleType.GetType().FullName!;
        var configured = roleConfigsAssetContainer is { } container && container.GetRoleConfigAsset(key) is not null ? container : null;
        var picture = (configured?.GetRoleTexture(key) as RoleTexture2DAsset)?.texture;
        var name = (configured?.GetRoleName(key) as RoleNameStringAsset)?.roleName;
        return new RevealedRoleCardSceneViewModel
        {
            InitialTransform = ((TableDistributionRoleCardViewImplementation)myRoleCardView).Node,
            RoleTexture = picture,
            RoleName = name ?? RoleMappings.GetRoleName(roleType.GetType()),
            RoleSide = SideTone(roleType),
            AnimationName = animationName,
            RevealRoleCardDuration = revealRoleCardDuration,
            CloseRoleCardTransform = closeRoleCardTransform,
            CloseRoleCardDuration = closeRoleCardDuration,
            CloseDelayDuration = closeDelayDuration,
            OnCloseAction = onCloseAction,
        };
    }

    /// <summary>Red for the rizov, violet for the independent, gold for the game master, turquoise for the citizens.</summary>
    public static Tone SideTone(RoleType role) => role is GameMasterRoleType ? Tone.Primary : RoleMappings.GetSide(role.GetType()) switch
    {
        WinnerSide.Rizov => Tone.Danger,
        WinnerSide.Independent => Tone.Special,
        _ => Tone.Secondary,
    };

    // Where the role's button waits, over the footer's right end.
    protected override Node Layout() => new Node { closeRoleCardTransform.At(Anchor.BottomRight, -120, 200) }.Fill();
}

/// <summary>Makes the dealt cards, each a copy of the configured card over the seats.</summary>
[OnTableLayer(typeof(SeatMarksLayer))]
public sealed class TableDistributionRoleCardViewFactoryImplementation : Component, TableDistributionRoleCardViewFactory
{
    public readonly Node container = new Node("dealt cards").Fill();

    public TableDistributionRoleCardViewConfig? tableDistributionRoleCardViewConfig { get; private set; }

    public void Setup(TableDistributionRoleCardViewConfig tableDistributionRoleCardViewConfig) =>
        this.tableDistributionRoleCardViewConfig = tableDistributionRoleCardViewConfig;

    public TableDistributionRoleCardView CreateView() =>
        CardMaking.Make<TableDistributionRoleCardView>(tableDistributionRoleCardViewConfig, container);

    protected override Node Layout() => container;
}

/// <summary>Makes the player's own card, over the table.</summary>
[OnTableLayer(typeof(AnnouncerLayer))]
public sealed class RevealedRoleCardViewFactoryImplementation : Component, RevealedRoleCardViewFactory
{
    public readonly Node container = new Node("own card").Fill();

    public RevealedRoleViewConfig? revealedRoleViewConfig { get; private set; }

    public void Setup(RevealedRoleViewConfig revealedRoleViewConfig) => this.revealedRoleViewConfig = revealedRoleViewConfig;

    public RevealedRoleCardView CreateView() => CardMaking.Make<RevealedRoleCardView>(revealedRoleViewConfig, container);

    protected override Node Layout() => container;
}

internal static class CardMaking
{
    public static T Make<T>(ViewConfig? config, Node container) where T : class
    {
        var template = (config as UnityViewConfig)?.ViewPrefab
            ?? throw new InvalidOperationException($"No card template was set up for {typeof(T).Name}.");
        var made = template.InstantiateUntyped(container);
        return made as T ?? (made as Node)?.Get<T>() ?? ((Component)made).Node.Get<T>()
            ?? throw new InvalidOperationException($"The template {template.Name} carries no {typeof(T).Name}.");
    }
}
