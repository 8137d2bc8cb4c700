using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Net;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Presentation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>What one seat has equipped: a decorative item's slug by its kind, and the table items by slot.</summary>
public sealed record SeatCosmetics(string Uuid, IReadOnlyDictionary<string, string> Decoratives, IReadOnlyList<string> TableItems)
{
    public string? Of(string kind) => Decoratives.GetValueOrDefault(kind);
}

/// <summary>The equipment of every seat of a running match.</summary>
public sealed class SeatCosmeticsRequest(string matchId) : PlainRequest<SeatCosmeticsAnswer>(
    HTTPRequestType.GET, $"/api/match/{Uri.EscapeDataString(matchId)}/cosmetics/", answer => new(answer));

public sealed class SeatCosmeticsAnswer(JsonNode? answer) : IData
{
    public IReadOnlyList<SeatCosmetics> Seats { get; } = [.. answer.Children("players").Select(seat => new SeatCosmetics(
        seat.Text("uuid"),
        seat.Child("decoratives") is JsonObject kinds
            ? kinds.ToDictionary(kind => kind.Key, kind => kind.Value?.ToString() ?? "")
            : new Dictionary<string, string>(),
        [.. seat.Children("table_items").Select(item => item.ToString() ?? "")]))];
}

/// <summary>
/// A seat's equipped art: the chair behind the portrait, the frame around it, the grave that its death leaves, the speaker
/// beside a speaking seat, the hand that gives its likes and dislikes, and its table items in front of it. Until the equipment
/// is known the seat shows none of it.
/// </summary>
public sealed class SeatCosmeticsView : Component
{
    public const float ChairSide = 230, FrameSide = 196, ItemSide = 64, HandSide = 96;

    private readonly Image chair = new Image(mode: ImageMode.Fit).Sized(ChairSide).At(Anchor.Center, 0, 28).Hidden();
    private readonly Image frame = new Image(mode: ImageMode.Fit).Sized(FrameSide).Hidden();
    private readonly Image speaker = new Image(mode: ImageMode.Fit).Sized(ItemSide).At(Anchor.Center, -86, -70).Hidden();
    private readonly RigView hand = new RigView().Sized(HandSide).At(Anchor.Center, 92, 40).Hidden();
    private readonly Row tableItems = new(Gap.Tiny);
    private HandAsset? handAsset;

    public SeatCosmetics? Worn { get; private set; }

    /// <summary>Drawn behind the portrait.</summary>
    public Node Behind => chair;

    /// <summary>Drawn over the portrait.</summary>
    public Node Around => frame;

    public Sprite? Grave { get; private set; }

    public IReadOnlyList<Node> TableItems => tableItems.Children;

    /// <summary>
    /// Asks for the equipment of the match's seats, and dresses each seat whose account the answer names. The request stays
    /// the last of its kind, with its callbacks, until the next table asks: once answered they let go of the seats, which lead
    /// to the whole of the match (its table, its rules and every command it heard), so that a finished match does not stay in
    /// memory at home.
    /// </summary>
    public static void DressAll(IEnumerable<(string Uuid, Action<SeatCosmetics> Wear)> seats)
    {
        if (ServiceLocator.FindOrNull<ServerConnection>() is null)
            return;
        var matchId = DataStore.Field<LastMatchID>().Text.Replace(NakamaMatchmaker.NodeSuffix, "");
        if (matchId == "")
            return;
        var byAccount = seats.ToList();
        new SeatCosmeticsRequest(matchId) { handleError = false }.SendRequest(
            answer =>
            {
                foreach (var worn in answer.Seats)
                {
                    foreach (var seat in byAccount.Where(seat => seat.Uuid == worn.Uuid))
                        Log.Guard(() => seat.Wear(worn));
                }

                byAccount.Clear();
            },
            failure =>
            {
                byAccount.Clear();
                Log.Warning($"The seats' equipment could not be had: {failure}");
            });
    }

    public void Wear(SeatCosmetics worn)
    {
        Worn = worn;
        var loader = AssetManagerService.Local;
        Show(chair, PictureOf(loader, worn.Of("chair")));
        Show(frame, PictureOf(loader, worn.Of("frame")));
        Show(speaker, PictureOf(loader, worn.Of("speaker")), visible: false);
        Grave = PictureOf(loader, worn.Of("grave"));
        handAsset = worn.Of("hand") is { } handSlug ? loader.GetAssetOfType<HandAsset>(handSlug) : null;
        hand.Rig = handAsset?.SkeletonDataAsset;
        tableItems.DestroyChildren();
        foreach (var item in worn.TableItems.Select(slug => PictureOf(loader, slug)).OfType<Sprite>())
            tableItems.Add(new Image(item, ImageMode.Fit).Sized(ItemSide));
    }

    /// <summary>Puts the table items on the table, on the table's side of the seat.</summary>
    public void PlaceTableItems(PlayerTransformSide side)
    {
        if (side.transform is null || tableItems.Children.Count == 0)
            return;
        var pivot = PresenterUtility.TableTransformsPivots[(int)side.side];
        tableItems.SetParent(side.transform);
        tableItems.At(Anchor.Center, (0.5f - pivot.X) * 230, (0.5f - pivot.Y) * 230);
    }

    public void ShowSpeaker(bool isSpeaking) => speaker.Active = isSpeaking && speaker.Sprite is not null;

    /// <summary>The hand plays the like or the dislike, and goes.</summary>
    public void PlayGesture(bool isLike)
    {
        var clip = handAsset?.GetAnimationName(isLike ? Net.Assets.Authored.HandGesture.Like : Net.Assets.Authored.HandGesture.Dislike);
        if (hand.Rig?.FindClip(clip) is null)
            return;
        hand.Active = true;
        hand.Play(clip!).OnComplete(() => hand.IfAlive()?.With(view => view.Active = false));
    }

    protected override Node Layout() => new Node { speaker, hand }.Fill();

    private static Sprite? PictureOf(AssetLoader loader, string? slug) => slug is null
        ? null
        : (loader.GetAssetOfType<SpriteAsset>(slug) ?? loader.GetAssetOfType<HandAsset>(slug))?.Sprite;

    private static void Show(Image image, Sprite? picture, bool visible = true)
    {
        image.Sprite = picture;
        image.Active = visible && picture is not null;
    }
}
