/*
 * Builds a supporter's banner card in three styles out of one set of element views. The base class
 * owns the panel, the fades and the list of elements, while each style says in ListElements which
 * parts can be found and in Arrange where they stand. The list is filled during Layout, so lookups
 * and ResetElementsView have nothing to work on before that. The element views keep their own
 * widgets and are filled through setters, with taps handed to actions from outside. A part placed
 * but not listed would be out of reach of both the lookup and the reset.
 */
using System.Globalization;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// A supporter's banner card: a tier-coloured panel, its elements in the order the style lays them out, and a bottom section.
/// Only the elements listed in <see cref="elements"/> are ever found, the first of a kind winning.
/// </summary>
public abstract class SupportBannerUnityView : UnityView, SupportBannerView
{
    /// <summary>
    /// Shared by both fades, so it is also how long a dismissed card lives on before its node is
    /// destroyed.
    /// </summary>
    private const float FadeSeconds = 1;

    /// <summary>
    /// Created with the card, unused parts included; a style changes what is shown by listing and
    /// placing, not by creating parts.
    /// </summary>
    protected readonly SupportBannerParts parts = new();

    /// <summary>The card's elements in the style's order.</summary>
    public List<SupportBannerAttributeUnityView> elements { get; } = [];

    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 56 }.Fill();

    public Image bottomSectionImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 36 }.Fill();

    /// <summary>Where the opacity and the taps of the whole card are held.</summary>
    public Node canvasGroup => Node;

    /// <summary>
    /// A new list on each call, so changing it leaves the card's own list alone; the views in it
    /// are the live ones.
    /// </summary>
    public List<SupportBannerAttributeView> RetrieveAllAttributesView() => [.. elements];

    /// <summary>
    /// Returns null when the style does not list such an element, so callers must check: the main
    /// page's card gives null for SupportReactionsSectionAttributeView, while the other two styles
    /// find it.
    /// </summary>
    public TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class
    {
        foreach (var element in elements)
        {
            if (element is TAttributeView found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The asset must be the sprite-carrying kind; another kind fails the cast.
    /// </summary>
    public void SetBannerBackgroundAsset(SupportTypeBannerAsset asset) =>
        backgroundImage.Sprite = ((SupportTypeBannerSpriteAsset)asset).GetIcon();

    /// <summary>
    /// The image is seen only in a style whose Arrange calls BottomSection, which of the three
    /// below is the supporters' tab.
    /// </summary>
    public void SetBottomSectionBackgroundAsset(BottomPanelBackgroundAsset asset) =>
        bottomSectionImage.Sprite = ((BottomPanelBackgroundSpriteAsset)asset).BackgroundSprite;

    /// <summary>
    /// Only starts the routine. The second pass waits for the end of a frame, so sizes may still
    /// change after this returns.
    /// </summary>
    public void RebuildLayout() => StartRoutine(RebuildTwice());

    /// <summary>
    /// Reaches the listed elements only; the panel images, the supporter mark and the rows that
    /// hold the elements keep their state.
    /// </summary>
    public void ResetElementsView()
    {
        foreach (var element in elements)
            element.SetActivationState(false);
    }

    public void FadeIn()
    {
        // Set first so that the fade runs the whole way from 0 to 1, whatever opacity the card
        // had. Taps are accepted from the start, before the card is fully visible.
        canvasGroup.Opacity = 0;
        (canvasGroup.BlocksInput, canvasGroup.Interactable) = (true, true);
        canvasGroup.FadeTo(1, FadeSeconds).Eased(Ease.OutExpo);
    }

    /// <summary>
    /// Ends the card's life: once the fade is over the node is destroyed, so a card that has been
    /// faded out cannot be shown again.
    /// </summary>
    public void FadeOut()
    {
        // Must come before the new fade. A FadeIn still under way would otherwise pull the opacity
        // towards 1, and killing later would stop the fade to 0 and its completion.
        canvasGroup.KillTweens();
        (canvasGroup.BlocksInput, canvasGroup.Interactable) = (false, false);
        // Destruction waits for the fade to complete; taps are already off, so the vanishing card
        // cannot be pressed meanwhile.
        canvasGroup.FadeTo(0, FadeSeconds).Eased(Ease.OutExpo).OnComplete(() => Node.Destroy());
    }

    /// <summary>
    /// Joins the style's two halves: the parts it lists become searchable, and the tree it arranges
    /// goes over the panel.
    /// </summary>
    protected override Node Layout()
    {
        // Appends without clearing, so a second run on the same card would list each element
        // twice.
        elements.AddRange(ListElements());
        // The background comes first in the stack and so lies beneath the content. The node takes
        // the runtime class name, such as MainMenuSupportBannerUnityView, which tells the styles
        // apart in the tree.
        return new Stack { backgroundImage, Arrange().Fill() }.FillWidth(SideMargin).Named(GetType().Name);
    }

    /// <summary>The room the card leaves at its sides, for what lies beside it.</summary>
    protected virtual float SideMargin => 0;

    /// <summary>Sizes the elements for a compact card; returns nothing to lay out.</summary>
    protected static Node? Compact(SupportBannerParts parts)
    {
        // Replaces the avatar's initial Extent.Large, and the next line lowers the motto from its
        // initial four lines to two.
        parts.avatar.Side = Extent.Medium;
        parts.motto.mottoText.Lines(2);
        // Null lets the call stand as an entry in a column's initializer, where it runs before the
        // rows after it are built.
        return null;
    }

    /// <summary>The mark that says whose banner this is, at its top corner.</summary>
    protected static Node SupporterMark() =>
        new Chip("حامی", Tone.Primary, Glyph.Heart).At(Anchor.TopLeft, Anchor.Center, Gap.Large + Gap.Medium, 0).Floating();

    /// <summary>The elements this style shows, in the order the setupers find them.</summary>
    protected abstract IEnumerable<SupportBannerAttributeUnityView> ListElements();

    /// <summary>
    /// Called from Layout once the elements are listed. It should place the same parts that
    /// ListElements returns, through their Node.
    /// </summary>
    protected abstract Node Arrange();

    /// <summary>The bottom section over its own panel.</summary>
    protected Node BottomSection(Node content) =>
        new Stack { bottomSectionImage, new Stack { content }.Padded(new Insets(Gap.Small, Gap.Medium)).FillWidth() }.FillWidth();

    /// <summary>
    /// The routine behind RebuildLayout, run in steps with a wait at the end of a frame after each
    /// pass.
    /// </summary>
    private IEnumerable<Yield> RebuildTwice()
    {
        // The second pass starts from the sizes the first one left, so that sizes which depend on
        // one another can settle.
        for (var pass = 0; pass < 2; pass++)
        {
            Node.RebuildLayout();
            // After the card as a whole, each column inside it is rebuilt on its own, nested ones
            // included.
            foreach (var column in Node.FindAll<Column>())
                column.RebuildLayout();
            yield return Yield.EndOfFrame;
        }
    }
}

/// <summary>The supporters tab's card: every element, with links, time, id, reactions and the tier badge.</summary>
public sealed class SupporterTabSupportBannerUnityView : SupportBannerUnityView
{
    /// <summary>
    /// Sixteen parts, which is the whole set but info; Arrange places the same sixteen.
    /// </summary>
    protected override IEnumerable<SupportBannerAttributeUnityView> ListElements() =>
    [
        parts.id, parts.name, parts.motto, parts.tag, parts.avatar, parts.purchaseType, parts.submitTime, parts.socials,
        parts.mentionedAvatar, parts.mentionedName, parts.report, parts.reply, parts.relation, parts.badge, parts.reactions,
        parts.reactionAdder,
    ];

    /// <summary>
    /// Does not call Compact, so the avatar keeps Extent.Large and the motto its four lines.
    /// Spacers and growing columns push the id, the badge, the time and the report button to the
    /// ends of their rows.
    /// </summary>
    protected override Node Arrange() => new Column(Gap.Small)
    {
        new Row(Gap.Small) { parts.purchaseType.Node, new Spacer().Grow(), parts.id.Node }.FillWidth(),
        new Row(Gap.Medium)
        {
            parts.avatar.Node,
            new Column(Gap.Tiny) { parts.name.Node, parts.tag.Node }.Aligned(Align.Start).Grow(),
            parts.badge.Node,
        }.FillWidth(),
        parts.motto.Node.FillWidth(),
        new Row(Gap.Small) { parts.relation.Node, parts.mentionedAvatar.Node, parts.mentionedName.Node }.Aligned(Align.Start).FillWidth(),
        parts.reply.Node.FillWidth(),
        BottomSection(new Column(Gap.Small)
        {
            new Row(Gap.Small) { parts.socials.Node, new Spacer().Grow(), parts.submitTime.Node }.FillWidth(),
            new Row(Gap.Small) { parts.reactions.Node.Grow(), parts.reactionAdder.Node, parts.report.Node }.FillWidth(),
        }),
    }.Padded(new Insets(Gap.Medium, Gap.Large, Gap.Medium, Gap.Large));
}

/// <summary>The main page's rotating card: compact, with the info button and no reactions.</summary>
public sealed class MainMenuSupportBannerUnityView : SupportBannerUnityView
{
    /// <summary>
    /// Ten parts. With no reactions or adder listed, a caller that looks for them gets null and has
    /// to leave them out.
    /// </summary>
    protected override IEnumerable<SupportBannerAttributeUnityView> ListElements() =>
    [
        parts.name, parts.motto, parts.tag, parts.avatar, parts.mentionedAvatar, parts.mentionedName, parts.report, parts.reply,
        parts.relation, parts.info,
    ];

    /// <summary>
    /// Compact comes first so that the avatar and the motto are resized before they are placed. The
    /// middle column grows, which keeps info and report together at the row's end.
    /// </summary>
    protected override Node Arrange() => new Column(Gap.Tiny)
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
            new Column(Gap.Tiny) { parts.info.Node, parts.report.Node },
        }.FillWidth(),
        parts.motto.Node.FillWidth(),
        parts.reply.Node.FillWidth(),
    }.Padded(new Insets(Gap.Small, Gap.Medium, Gap.Small, Gap.Medium));
}

/// <summary>The search page's card: compact, with reactions, and nothing on it opens anything.</summary>
public sealed class MatchMakingSupportBannerUnityView : SupportBannerUnityView
{
    /// <summary>
    /// Eleven parts: those of the main page's card without info, and with reactions and the adder.
    /// </summary>
    protected override IEnumerable<SupportBannerAttributeUnityView> ListElements() =>
    [
        parts.name, parts.motto, parts.tag, parts.avatar, parts.mentionedAvatar, parts.mentionedName, parts.report, parts.reply,
        parts.relation, parts.reactions, parts.reactionAdder,
    ];

    /// <summary>
    /// Layout passes this to FillWidth, which leaves room beside the card for the carousel's
    /// previous and next buttons.
    /// </summary>
    protected override float SideMargin => Extent.Touch;

    /// <summary>
    /// Shares the compact shape, but has report alone at the row's end and adds a last row in which
    /// the reactions grow and the adder keeps its own width.
    /// </summary>
    protected override Node Arrange() => new Column(Gap.Tiny)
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
            parts.report.Node,
        }.FillWidth(),
        parts.motto.Node.FillWidth(),
        parts.reply.Node.FillWidth(),
        new Row(Gap.Small) { parts.reactions.Node.Grow(), parts.reactionAdder.Node }.FillWidth(),
    }.Padded(new Insets(Gap.Small, Gap.Medium, Gap.Small, Gap.Medium));
}

/// <summary>One of each element a card can show; a style lists and lays out those it uses.</summary>
public sealed class SupportBannerParts
{
    public readonly SupportIdAttributeUnityView id = new();
    public readonly SupporterNameAttributeUnityView name = new();
    public readonly SupportMottoAttributeUnityView motto = new();
    public readonly SupporterTagElementUnityView tag = new();
    /// <summary>
    /// Starts at Extent.Large; the compact styles resize it through Side.
    /// </summary>
    public readonly SupporterAvatarIconAttributeUnityView avatar = new();
    public readonly SupportPurchaseTypeAttributeUnityView purchaseType = new();
    public readonly SupportSubmitTimeAttributeUnityView submitTime = new();
    public readonly SupporterSocialMediaAttributeUnityView socials = new();
    public readonly MentionedPlayerAvatarIconAttributeUnityView mentionedAvatar = new();
    public readonly MentionedPlayerNameElementUnityView mentionedName = new();
    public readonly SupportReportAttributeUnityView report = new();
    public readonly RepliedSupportAttributeUnityView reply = new();
    public readonly MentionedPlayerRelationAttributeUnityView relation = new();
    public readonly SupportTypeAttributeUnityView badge = new();
    public readonly SupportReactionsSectionAttributeUnityView reactions = new();
    public readonly SupportReactionAdderAttributeUnityView reactionAdder = new();
    /// <summary>
    /// Listed and placed by the main page's card only.
    /// </summary>
    public readonly SupportInfoButtonUnityView info = new();
}

/// <summary>
/// The supporter's name on its plate. The whole plate is the button, so a tap on the background
/// counts as well as one on the text.
/// </summary>
public sealed class SupporterNameAttributeUnityView : SupportBannerAttributeUnityView, SupporterNameAttributeView
{
    /// <summary>
    /// Kept to one line, and gildable because SetPlayerName hands it to PlayerGoldenNameTheme.
    /// </summary>
    public Label playerNameText { get; } = new Subheading().Lines(1).Gildable();
    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 24 }.Fill();
    public KitButton button { get; } = new();

    public void SetPlayerName(string playerName, string? profileTheme)
    {
        playerNameText.Text = playerName;
        // Runs after the text is set and on each call, with a null theme too, so the look always
        // follows the latest name.
        PlayerGoldenNameTheme.Apply(playerNameText, profileTheme);
    }

    /// <summary>
    /// Accepts the sprite-carrying kind only; the cast throws for another.
    /// </summary>
    public void SetBackgroundAsset(SupporterNameBackgroundAsset asset) =>
        backgroundImage.Sprite = ((SupporterNameBackgroundSpriteAsset)asset).BackgroundSprite;

    public void SetPlayerNameButtonAction(Action? action) => Bind(button, action);

    /// <summary>
    /// Changes the button only; the action bound earlier is not touched here.
    /// </summary>
    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() =>
        button.Holding(new Stack { backgroundImage, Plate(playerNameText) }).Named("SupporterName");
}

/// <summary>
/// The supporter's face as a button. Its picture and its action are set separately, in either
/// order.
/// </summary>
public sealed class SupporterAvatarIconAttributeUnityView : SupportBannerAttributeUnityView, SupporterAvatarIconAttributeView
{
    /// <summary>
    /// Has no picture until SetAvatarIcon supplies one.
    /// </summary>
    public Portrait avatarIcon { get; } = new(null, Extent.Large);

    /// <summary>The face's side: large on the supporters' tab, smaller on the compact cards.</summary>
    public float Side { set => avatarIcon.Sized(value); }
    public KitButton button { get; } = new();

    /// <summary>
    /// Uses a soft conversion, unlike the cast in the background setters: a null asset or one of
    /// another kind clears the picture and does not throw.
    /// </summary>
    public void SetAvatarIcon(AvatarIconAsset? asset) => avatarIcon.Picture = (asset as UnityAvatarAsset)?.GetIcon();

    public void SetOnClickAction(Action? action) => Bind(button, action);

    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() => button.Holding(avatarIcon).Named("SupporterAvatar");
}

/// <summary>
/// The supporter's message, shown between quotation marks; it has no button and takes no action.
/// </summary>
public sealed class SupportMottoAttributeUnityView : SupportBannerAttributeUnityView, SupportMottoAttributeView
{
    /// <summary>
    /// Four lines is the full card's limit; Compact sets it to two.
    /// </summary>
    public Paragraph mottoText { get; } = new Paragraph().Lines(4);

    /// <summary>
    /// The marks are added here, so the text must come without them: salam is shown as «salam», and
    /// an empty text as «».
    /// </summary>
    public void SetMotto(string text) => mottoText.Text = $"«{text}»";

    protected override Node Layout() => Pad(mottoText, new Insets(Gap.Small, Gap.Tiny)).Named("SupportMotto");
}

/// <summary>
/// The supporter's tag with a crown before it; the two are set independently, so either can change
/// without the other.
/// </summary>
public sealed class SupporterTagElementUnityView : SupportBannerAttributeUnityView, SupporterTagElementView
{
    public Caption tagText { get; } = new("", Tone.Secondary);
    public Icon ownerCosmetic { get; } = new(Glyph.Crown, Extent.Tiny, Tone.Primary);

    /// <summary>
    /// Invariant casing does not depend on the device language, so "i" gives "I" under a Turkish
    /// setting too. The tag must not be null.
    /// </summary>
    public void SetTag(string tag) => tagText.Text = tag.ToUpperInvariant();

    /// <summary>
    /// Switches the crown alone; the tag's text stays as it is.
    /// </summary>
    public void SetOwnerCosmeticActivationState(bool state) => ownerCosmetic.Active = state;

    protected override Node Layout() => new Row(Gap.Tiny) { ownerCosmetic, tagText }.Named("SupporterTag");
}

/// <summary>
/// When the message was sent, beside a clock icon.
/// </summary>
public sealed class SupportSubmitTimeAttributeUnityView : SupportBannerAttributeUnityView, SupportSubmitTimeAttributeView
{
    public Caption timeText { get; } = new();

    /// <summary>
    /// The caller supplies the finished wording; only the digits are converted here, in contrast to
    /// SetSupportId, which leaves them Latin.
    /// </summary>
    public void SetTimeText(string text) => timeText.Text = Persian.Digits(text);

    protected override Node Layout() => new Row(Gap.Tiny) { new Icon(Glyph.Clock, Extent.Tiny, Tone.Quiet), timeText }.Named("SupportSubmitTime");
}

/// <summary>
/// The message's id, as a button for copying it.
/// </summary>
public sealed class SupportIdAttributeUnityView : SupportBannerAttributeUnityView, SupportIdAttributeView
{
    public Caption idText { get; } = new();
    public KitButton copyButton { get; } = new();

    /// <summary>The id is a code that the player copies and types back to reply: it keeps its Latin digits, as copied.</summary>
    public void SetSupportId(int id) => idText.Text = string.Create(CultureInfo.InvariantCulture, $"ID: {id}");

    /// <summary>
    /// The view only reports the tap; the copying has to be done by the action.
    /// </summary>
    public void SetOnClickAction(Action? action) => Bind(copyButton, action);

    /// <summary>
    /// The icon and the number share one button, so a tap on either counts.
    /// </summary>
    protected override Node Layout() =>
        copyButton.Holding(new Row(Gap.Tiny) { new Icon(Glyph.Copy, Extent.Tiny, Tone.Quiet), idText }).Named("SupportId");
}

/// <summary>
/// The supporter's links, as a row that starts empty and grows by one icon for each AddSocialMedia
/// call.
/// </summary>
public sealed class SupporterSocialMediaAttributeUnityView : SupportBannerAttributeUnityView, SupporterSocialMediaAttributeView
{
    public Row socialMediaViewsSection { get; } = new(Gap.Small);

    public Template<SupporterSocialMediaIconUnityView> socialMediaIconUnityViewPrefab { get; } = Template.Of<SupporterSocialMediaIconUnityView>();

    /// <summary>
    /// Icons appear in the order of the calls, and the same network given twice is shown twice. The
    /// new icon is not returned, so its picture and action are settled here.
    /// </summary>
    public void AddSocialMedia(SocialMediaIconAsset asset, Action? action)
    {
        var icon = socialMediaIconUnityViewPrefab.Instantiate(socialMediaViewsSection);
        icon.SetIconAsset(asset);
        icon.SetOnClickAction(action);
    }

    protected override Node Layout() => socialMediaViewsSection.Named("SupporterSocials");
}

/// <summary>
/// One link's button, created from the template by SupporterSocialMediaAttributeUnityView.
/// </summary>
public sealed class SupporterSocialMediaIconUnityView : Component, SupporterSocialMediaIconView
{
    public Image iconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);
    public KitButton button { get; } = new();

    /// <summary>
    /// Needs a SocialMediaIconSpriteAsset; another kind of asset fails the cast.
    /// </summary>
    public void SetIconAsset(SocialMediaIconAsset asset) => iconImage.Sprite = ((SocialMediaIconSpriteAsset)asset).GetSprite();

    /// <summary>
    /// The wrapper always gives the button a delegate, so a null action means a tap with no effect.
    /// </summary>
    public void SetOnClickAction(Action? action) => button.SetClicked(() => action?.Invoke());

    /// <summary>
    /// Sized apart from the picture, so the tap area stays at Extent.Touch while the icon is
    /// Extent.Small.
    /// </summary>
    protected override Node Layout() => button.Holding(iconImage).Sized(Extent.Touch).Named("SupporterSocial");
}

/// <summary>
/// The mentioned player's name on a plate. It is built like the supporter's own name but has no
/// profile theme, so it stays in the plain tone.
/// </summary>
public sealed class MentionedPlayerNameElementUnityView : SupportBannerAttributeUnityView, MentionedPlayerNameElementView
{
    public Caption playerNameText { get; } = new Caption("", Tone.Plain).Lines(1);
    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 20 }.Fill();
    public KitButton button { get; } = new();

    public void SetPlayerName(string name) => playerNameText.Text = name;

    /// <summary>
    /// Takes the mentioned player's own background kind, not the one
    /// SupporterNameAttributeUnityView uses; the two are not interchangeable.
    /// </summary>
    public void SetNameBackground(MentionedPlayerNameBackgroundAsset asset) =>
        backgroundImage.Sprite = ((MentionedPlayerNameBackgroundSpriteAsset)asset).BackgroundSprite;

    public void SetPlayerNameButtonAction(Action? action) => Bind(button, action);

    /// <summary>
    /// Turns the tap off or on without changing the action or the name.
    /// </summary>
    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() =>
        button.Holding(new Stack { backgroundImage, Plate(playerNameText) }).Named("MentionedName");
}

/// <summary>
/// The mentioned player's face, at Extent.Small in each style, since Compact resizes the
/// supporter's avatar only.
/// </summary>
public sealed class MentionedPlayerAvatarIconAttributeUnityView : SupportBannerAttributeUnityView, MentionedPlayerAvatarIconAttributeView
{
    public Portrait avatarIcon { get; } = new(null, Extent.Small);
    public KitButton button { get; } = new();

    /// <summary>
    /// A null asset or one that is not a UnityAvatarAsset leaves the portrait without a picture.
    /// </summary>
    public void SetAvatarIcon(AvatarIconAsset? asset) => avatarIcon.Picture = (asset as UnityAvatarAsset)?.GetIcon();

    public void SetOnClickAction(Action? action) => Bind(button, action);

    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() => button.Holding(avatarIcon).Named("MentionedAvatar");
}

/// <summary>
/// The icon for how the supporter and the mentioned player are related. The styles place it just
/// before the mentioned avatar and name; it takes no taps.
/// </summary>
public sealed class MentionedPlayerRelationAttributeUnityView : SupportBannerAttributeUnityView, MentionedPlayerRelationAttributeView
{
    public Image relationIconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);

    public void SetRelationIconAsset(RelationIconAsset asset) => relationIconImage.Sprite = ((RelationIconSpriteAsset)asset).GetIcon();

    protected override Node Layout() => relationIconImage.Named("MentionRelation");
}

/// <summary>
/// The message this one replies to, as a strip across the card that can be tapped.
/// </summary>
public sealed class RepliedSupportAttributeUnityView : SupportBannerAttributeUnityView, RepliedSupportAttributeView
{
    /// <summary>
    /// Holds the text given to SetRepliedText, despite its name; longer text is limited to two
    /// lines.
    /// </summary>
    public Caption purchaseTypeText { get; } = new Caption("", Tone.Plain).Lines(2).AtStart();
    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 24 }.Fill();
    public KitButton button { get; } = new();
    public Icon? moreImage { get; } = new(Glyph.More, Extent.Tiny, Tone.Quiet);

    public void SetRepliedText(string text) => purchaseTypeText.Text = text;

    public void SetRepliedSectionBackgroundAsset(RepliedSupportBackgroundAsset asset) =>
        backgroundImage.Sprite = ((RepliedSupportBackgroundSpriteAsset)asset).GetBackground();

    public void SetOnClickAction(Action? action) => Bind(button, action);

    /// <summary>
    /// Keeps the tap and its visible hint together, so the more icon shows only while the strip can
    /// be tapped.
    /// </summary>
    public void SetIntractable(bool state)
    {
        button.Interactable = state;
        // The icon is declared nullable, so the assignment is skipped when there is none.
        moreImage?.Active = state;
    }

    /// <summary>
    /// The text grows to take the free width, which keeps the reply icon at one end and the more
    /// icon at the other.
    /// </summary>
    protected override Node Layout() => button.Holding(new Stack
    {
        backgroundImage,
        new Row(Gap.Small) { new Icon(Glyph.Reply, Extent.Tiny, Tone.Secondary), purchaseTypeText.Grow(), moreImage }
            .Padded(new Insets(Gap.Medium, Gap.Small)).FillWidth(),
    }.FillWidth()).FillWidth().Named("RepliedSupport");
}

/// <summary>
/// The reactions on a card, one pill for each slug. The row holds what is seen and views holds what
/// can be found again, so a pill must enter and leave both together.
/// </summary>
public sealed class SupportReactionsSectionAttributeUnityView : SupportBannerAttributeUnityView, SupportReactionsSectionAttributeView
{
    public Row reactionsViewsSection { get; } = new(Gap.Tiny);

    public Template<SupportReactionUnityView> reactionUnityViewPrefab { get; } = Template.Of<SupportReactionUnityView>();

    /// <summary>
    /// Compares slugs exactly, letter case included, unlike the icon container, which ignores case.
    /// </summary>
    public Dictionary<string, SupportReactionView> views { get; } = [];

    /// <summary>
    /// Fills in the tap, the count and the selection; the icon has to be set on the returned view
    /// through SetReactionAsset.
    /// </summary>
    public SupportReactionView CreateReaction(string reactAmountText, bool isMyReaction, Action? onClickReaction, string reactionSlug)
    {
        var view = reactionUnityViewPrefab.Instantiate(reactionsViewsSection);
        view.SetOnClickAction(onClickReaction);
        view.SetReactAmountText(reactAmountText);
        view.SetReactionPanelSelected(isMyReaction);
        // The key RemoveReaction needs later, so it must be the same string.
        views[reactionSlug] = view;
        return view;
    }

    /// <summary>
    /// Expects a slug that is present: the indexer throws KeyNotFoundException for one never added
    /// or already removed. The cast is needed because the interface does not expose Node.
    /// </summary>
    public void RemoveReaction(string reactionName)
    {
        ((SupportReactionUnityView)views[reactionName]).Node.Destroy();
        // Drops the entry after its node is destroyed, so views does not keep a dead pill.
        views.Remove(reactionName);
    }

    protected override Node Layout() => reactionsViewsSection.Aligned(Align.Start).Named("SupportReactions");
}

/// <summary>One reaction's count: its icon and number on a pill that shows whether it is the player's own.</summary>
public sealed class SupportReactionUnityView : Component, SupportReactionView
{
    public Pane amountBackgroundImage { get; } = new Pane(Coat.Ink, 0.55f, Corner.Round).Fill();
    public Image iconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Tiny);
    public Caption amount { get; } = new("", Tone.Plain);
    public KitButton button { get; } = new();
    /// <summary>
    /// Does not play when shown; a burst comes only from PlayParticleAnimation.
    /// </summary>
    public Particles particle { get; } = new(null, 24) { Burst = 12, PlaysWhenShown = false, Speed = (120, 260), Life = (0.4f, 0.8f) };
    public Pane deselectedSprite { get; } = new Pane(Coat.Ink, 0.55f, Corner.Round).Fill();
    // The player's own reaction: a gold ring round a dark ground, on which its gold count reads.
    public Pane selectedSprite { get; } = new Pane(Coat.Ink, 0.85f, Corner.Round) { GoldEdge = 3 }.Fill();

    /// <summary>
    /// Reads the ring's own state, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsSelected => selectedSprite.Active;

    public string AmountText => amount.Text;

    public void SetReactionAsset(ReactionIconAsset asset) => iconImage.Sprite = ((ReactionIconSpriteAsset)asset).GetSprite();

    /// <summary>
    /// The digits are converted before being stored, so AmountText gives back the converted text,
    /// not the text passed in.
    /// </summary>
    public void SetReactAmountText(string text) => amount.Text = Persian.Digits(text);

    public void SetOnClickAction(Action? action) => button.SetClicked(() => action?.Invoke());

    /// <summary>
    /// Exactly one of the two grounds is on after this, and the count's tone matches it.
    /// </summary>
    public void SetReactionPanelSelected(bool isSelected)
    {
        selectedSprite.Active = isSelected;
        deselectedSprite.Active = !isSelected;
        amount.Tone = isSelected ? Tone.Primary : Tone.Plain;
    }

    public void PlayParticleAnimation()
    {
        // The burst uses the reaction's current icon. If none has been set, the particles keep
        // their earlier sprite and still play.
        if (iconImage.Sprite is { } icon)
            particle.Sprite = icon;
        particle.Play();
    }

    /// <summary>
    /// Scales the pill's whole node, so the icon, the count and the ground move as one.
    /// </summary>
    public void PlayPunchingAnimation() => Node.PunchScale(0.15f, 0.3f, swings: 1);

    /// <summary>
    /// The ring starts hidden over the plain ground, the unselected state. The particles float at
    /// the centre, so the burst takes no room in the pill's layout.
    /// </summary>
    protected override Node Layout() => button.Holding(
        new Stack
        {
            deselectedSprite, selectedSprite.Hidden(),
            new Row(Gap.Tiny) { iconImage, amount }.Padded(new Insets(Gap.Small, Gap.Tiny)),
            particle.At(Anchor.Center).Floating(),
        }).Named("SupportReaction");
}

/// <summary>
/// The button that offers more reactions: a smiley with a small plus at its corner.
/// </summary>
public sealed class SupportReactionAdderAttributeUnityView : SupportBannerAttributeUnityView, SupportReactionAdderAttributeView
{
    public KitButton plusButton { get; } = new();
    public Icon plusIcon { get; } = new(Glyph.Plus, Extent.Tiny, Tone.Primary);

    /// <summary>
    /// Unlike the other setters, this one refuses null. The check comes before the button is
    /// touched, so an earlier action stays bound when it throws.
    /// </summary>
    public void SetPlusButonAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        plusButton.SetClicked(action);
    }

    /// <summary>
    /// Anchors whatever is opened to the plus icon, not to the button as a whole.
    /// </summary>
    public ViewPlacement GetPlusButtonViewPlacement() => new ViewTransformPlacement(plusIcon);

    protected override Node Layout() => plusButton.Holding(
        new Stack { new Pane(Coat.Ink, 0.55f, Corner.Round).Fill(), new Icon(Glyph.Smile, Extent.Tiny, Tone.Quiet).At(Anchor.Center), plusIcon.At(Anchor.TopLeft).Floating() }
            .Sized(Extent.Small)).Named("ReactionAdder");
}

/// <summary>
/// The flag button for reporting a message; each of the three styles lists it.
/// </summary>
public sealed class SupportReportAttributeUnityView : SupportBannerAttributeUnityView, SupportReportAttributeView
{
    public IconButton reportButton { get; } = new(Glyph.Flag, null, Tone.Quiet);

    public void SetReportAction(Action? action) => Bind(reportButton, action);

    protected override Node Layout() => reportButton.Named("SupportReport");
}

/// <summary>
/// The info button, used on the main page's card, where it stands above the report button.
/// </summary>
public sealed class SupportInfoButtonUnityView : SupportBannerAttributeUnityView, SupportInfoButtonView
{
    public IconButton infoButton { get; } = new(Glyph.Info, null, Tone.Primary);

    public void SetInfoButtonAction(Action? action) => Bind(infoButton, action);

    protected override Node Layout() => infoButton.Named("SupportInfo");
}
