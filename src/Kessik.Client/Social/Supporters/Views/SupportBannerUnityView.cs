using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// A supporter's banner card: a tier-coloured panel, its elements in the order the style lays them out, and a bottom section.
/// Only the elements listed in <see cref="elements"/> are ever found, the first of a kind winning.
/// </summary>
public abstract class SupportBannerUnityView : UnityView, SupportBannerView
{
    private const float FadeSeconds = 1;

    protected readonly SupportBannerParts parts = new();

    /// <summary>The card's elements in the style's order.</summary>
    public List<SupportBannerAttributeUnityView> elements { get; } = [];

    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 56 }.Fill();

    public Image bottomSectionImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 36 }.Fill();

    /// <summary>Where the opacity and the taps of the whole card are held.</summary>
    public Node canvasGroup => Node;

    public List<SupportBannerAttributeView> RetrieveAllAttributesView() => [.. elements];

    public TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class
    {
        foreach (var element in elements)
        {
            if (element is TAttributeView found)
                return found;
        }
        return null;
    }

    public void SetBannerBackgroundAsset(SupportTypeBannerAsset asset) =>
        backgroundImage.Sprite = ((SupportTypeBannerSpriteAsset)asset).GetIcon();

    public void SetBottomSectionBackgroundAsset(BottomPanelBackgroundAsset asset) =>
        bottomSectionImage.Sprite = ((BottomPanelBackgroundSpriteAsset)asset).BackgroundSprite;

    public void RebuildLayout() => StartRoutine(RebuildTwice());

    public void ResetElementsView()
    {
        foreach (var element in elements)
            element.SetActivationState(false);
    }

    public void FadeIn()
    {
        canvasGroup.Opacity = 0;
        (canvasGroup.BlocksInput, canvasGroup.Interactable) = (true, true);
        canvasGroup.FadeTo(1, FadeSeconds).Eased(Ease.OutExpo);
    }

    public void FadeOut()
    {
        canvasGroup.KillTweens();
        (canvasGroup.BlocksInput, canvasGroup.Interactable) = (false, false);
        canvasGroup.FadeTo(0, FadeSeconds).Eased(Ease.OutExpo).OnComplete(() => Node.Destroy());
    }

    protected override Node Layout()
    {
        elements.AddRange(ListElements());
        return new Stack { backgroundImage, Arrange().Fill() }.FillWidth(SideMargin).Named(GetType().Name);
    }

    /// <summary>The room the card leaves at its sides, for what lies beside it.</summary>
    protected virtual float SideMargin => 0;

    /// <summary>Sizes the elements for a compact card; returns nothing to lay out.</summary>
    protected static Node? Compact(SupportBannerParts parts)
    {
        parts.avatar.Side = Extent.Medium;
        parts.motto.mottoText.Lines(2);
        return null;
    }

    /// <summary>
    /// The compact card of the main page and the search page: the supporter's face beside the name, the tag and the mention,
    /// with <paramref name="end"/> at the row's end; the motto and the reply below, and then <paramref name="below"/>.
    /// </summary>
    protected static Node CompactCard(SupportBannerParts parts, Node end, Node? below = null) => new Column(Gap.Tiny)
    {
        Compact(parts),
        SupporterMark(),
        new Row(Gap.Small)
        {
            parts.avatar.Node,
            new Column(Gap.Tiny)
            {
                new Row(Gap.Small) { parts.name.Node, parts.tag.Node },
                new Row(Gap.Tiny) { parts.relation.Node, parts.mentionedAvatar.Node, parts.mentionedName.Node },
            }.Aligned(Align.Start).Grow(),
            end,
        }.FillWidth(),
        parts.motto.Node.FillWidth(),
        parts.reply.Node.FillWidth(),
        below,
    }.Padded(new Insets(Gap.Small, Gap.Medium, Gap.Small, Gap.Medium));

    /// <summary>The mark that says whose banner this is, at its top corner.</summary>
    protected static Node SupporterMark() =>
        new Chip("حامی", Tone.Primary, Glyph.Heart).At(Anchor.TopLeft, Anchor.Center, Gap.Large + Gap.Medium, 0).Floating();

    /// <summary>The elements this style shows, in the order the setupers find them.</summary>
    protected abstract IEnumerable<SupportBannerAttributeUnityView> ListElements();

    protected abstract Node Arrange();

    /// <summary>The bottom section over its own panel.</summary>
    protected Node BottomSection(Node content) =>
        new Stack { bottomSectionImage, new Stack { content }.Padded(new Insets(Gap.Small, Gap.Medium)).FillWidth() }.FillWidth();

    private IEnumerable<Yield> RebuildTwice()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            Node.RebuildLayout();
            foreach (var column in Node.FindAll<Column>())
                column.RebuildLayout();
            yield return Yield.EndOfFrame;
        }
    }
}
