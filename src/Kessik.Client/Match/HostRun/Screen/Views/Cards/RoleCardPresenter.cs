using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>
/// One role card of the deal. It falls from above the table to its player, spinning; the own card then grows, turns over
/// and flies into the footer, where it stays as the own role card; the others shrink away.
/// </summary>
public sealed class RoleCardPresenter : BasePresenter
{
    public const float FlightSeconds = 1, SettleSeconds = 1, RevealPause = 1.5f;

    /// <summary>The width of the own card as it rests in the footer.</summary>
    public const float RestingWidth = 136;

    /// <summary>How long each card clip runs.</summary>
    public static readonly IReadOnlyDictionary<string, float> ClipLengths = new Dictionary<string, float>
    {
        ["in_stop"] = 0.5f,
        ["in_share"] = 0.7f,
        ["Ro"] = 0.6f,
    };

    // The flying card lands small in front of its seat.
    private const float FlyingWidth = 220, FlyingScale = 0.45f;

    /// <summary>The card that flies, turns and reveals.</summary>
    public readonly FaceCard skeletonGraphic = new(FlyingWidth) { IsFaceDown = true };

    /// <summary>The carrier of the flying card.</summary>
    public readonly Node spineParent = new("carrier");

    /// <summary>The own card as it rests in the footer, which opens the role's description.</summary>
    public readonly FaceCard front = new(RestingWidth) { Rotation = -4 };

    public readonly RoleNamePresenter roleNamePresenter = new();

    private readonly KitButton _button;
    private readonly Node roleName;
    private Vector2 finalPlace;
    private Action? doneAction;
    private RoleCardsConfig cards = MatchCards.Roles;
    private RoleList role = RoleList.Default;

    public RoleCardPresenter()
    {
        _button = new KitButton(OnIconClick) { Interactable = false };
        roleName = _button.Holding(front);
    }

    public int index { get; private set; } = -1;

    public string myRole { get; private set; } = "";

    public RoleList Role => role;

    /// <summary>The clip being played on the flying card.</summary>
    public string? Clip { get; private set; }

    public bool IsRevealed => !skeletonGraphic.IsFaceDown;

    public bool IsTappable => _button.Interactable;

    /// <summary>The own card, shown at once on a rejoin.</summary>
    public void Setup(RoleCardsConfig cards, int index, RoleList role, Action done)
    {
        AssignVariables(cards, index, role, done);
        finalPlace = Vector2.Zero;
        Node.Active = true;
        spineParent.Active = true;
        ShowRole(role);
    }

    /// <summary>A card of the deal, for the player at that seat.</summary>
    public void Setup(RoleCardsConfig cards, int index, RoleList role, PlayerTransformSide transformSide, bool isThisMe, Action done, Node position)
    {
        finalPlace = position.ToWorld(Vector2.Zero);
        AssignVariables(cards, index, role, done);
        Node.Active = true;
        StartRoutine(InitialMoveToFrontOfPlayer(transformSide, isThisMe));
    }

    public void OnIconClick()
    {
        Log.Info($"index : {index}     ");
        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RoleDescription>();
        popup.Setup([.. cards.roles], index);
    }

    /// <summary>Makes the resting card fill its new parent.</summary>
    public void AdjustUI()
    {
        Node.Fill();
        (Node.AnchoredPosition, Node.Rotation) = (Vector2.Zero, 0);
    }

    protected override Node Layout() => new Node
    {
        spineParent.Holding(skeletonGraphic).Sized(FlyingWidth * FlyingScale, FlyingWidth * FlyingScale * 1.46f).Hidden(),
        new Node
        {
            roleName.Fill(),
            // Held to the card's right edge, a long name grows over the footer and never past the screen.
            roleNamePresenter.Node.At(Anchor.TopRight, Anchor.Right, Gap.Tiny, -4),
        }.Fill().With(card => card.Scale = Vector2.Zero),
    };

    private void AssignVariables(RoleCardsConfig cards, int index, RoleList role, Action done)
    {
        (this.cards, this.index, this.role, doneAction) = (cards, index, role, done);
        _button.Interactable = false;
        Node.SetParent(Node.Parent, keepWorldPlacement: false);
        myRole = PresenterUtility.TranslateRoleToPersian(role);
        var face = RoleFaces.Of(role);
        skeletonGraphic.Show(face, myRole, RoleFaces.SideOf(role));
        front.Show(face, myRole, RoleFaces.SideOf(role));
    }

    private IEnumerable<Yield> InitialMoveToFrontOfPlayer(PlayerTransformSide side, bool isThisMe)
    {
        skeletonGraphic.Scale = new Vector2(FlyingScale);
        var seat = side.transform?.ToWorld(Vector2.Zero) ?? Vector2.Zero;
        var pivot = PresenterUtility.TableCardsTransformsPivots[(int)side.side];
        spineParent.Pivot = pivot;
        spineParent.AnchoredPosition = spineParent.Parent!.ToLocal(new Vector2(0, 1500));
        spineParent.Active = true;
        spineParent.MoveWorldTo(seat, FlightSeconds).Eased(Ease.OutQuad);
        skeletonGraphic.RotateTo(Chance.Range(-359, 359), FlightSeconds);
        yield return Yield.Seconds(FlightSeconds);
        var clip = Chance.Value < 0.5f ? "in_stop" : "in_share";
        yield return PlayClip(clip);
        if (isThisMe)
        {
            // It grows in the middle of the table, where the whole of it can be seen.
            skeletonGraphic.RotateTo(0, 1);
            spineParent.MoveWorldTo(Vector2.Zero, 1).Eased(Ease.InOutQuad);
            yield return skeletonGraphic.ScaleTo(2, 1);
            ShowRole(role);
            yield break;
        }
        yield return Yield.Seconds(3);
        yield return skeletonGraphic.ScaleTo(skeletonGraphic.Scale.X * 1.1f, 0.25f);
        yield return skeletonGraphic.ScaleTo(0, 1);
        Node.Destroy();
    }

    /// <summary>Turns the card over with its sound, then sends it to the footer.</summary>
    private void ShowRole(RoleList shown) => StartRoutine(Reveal(shown));

    private IEnumerable<Yield> Reveal(RoleList shown)
    {
        yield return PlayClip("Ro");
        AudioManager.Play(PresenterUtility.IsRizov(shown) ? SoundType.SeeRizovRoles : SoundType.SeeCityRoles);
        yield return Yield.Seconds(RevealPause);
        spineParent.MoveWorldTo(finalPlace, SettleSeconds).Eased(Ease.InOutQuad);
        yield return skeletonGraphic.ScaleTo(0, 1.1f);
        doneAction?.Invoke();
        roleNamePresenter.Setup(shown);
        roleName.Parent!.ScaleTo(1, 0.5f).Eased(Ease.InOutQuad);
        _button.Interactable = true;
    }

    private Yield PlayClip(string clip)
    {
        Clip = clip;
        var length = ClipLengths[clip];
        skeletonGraphic.KillTweens();
        return clip switch
        {
            "Ro" => new Sequence(skeletonGraphic)
                .Append(Tween.Run(1, 0, length / 2, x => skeletonGraphic.Scale = skeletonGraphic.Scale with { X = x * skeletonGraphic.Scale.Y }, skeletonGraphic))
                .AppendCallback(() => skeletonGraphic.IsFaceDown = false)
                .Append(Tween.Run(0, 1, length / 2, x => skeletonGraphic.Scale = skeletonGraphic.Scale with { X = x * skeletonGraphic.Scale.Y }, skeletonGraphic)),
            "in_share" => skeletonGraphic.ShakeRotation(12, length),
            _ => skeletonGraphic.PunchScale(0.08f, length),
        };
    }
}
