/*
 * Turns a banner's attributes into the visible parts of its card. A setuper reads its attribute
 * from the model, retrieves the matching element from the view, shows or hides it, and, where a
 * picture is needed, awaits it before wiring the click. Where a plain setuper and its match-making
 * twin share their steps, these sit in a static helper that takes a finish callback, and the twins
 * differ only in that callback. The setupers keep no state between calls. The last two types do
 * the same work for the popup that explains the tiers, with models and views of its own.
 */
using System.Globalization;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Popups;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Presenters;

// Each setuper fills one element of a card from the banner, or hides it. The plain ones make their element open something; the
// match-making twins draw the same and make it inert. A picture that cannot be had ends the setuper where it is.

internal static class Pictures
{
    /// <summary>The container's picture, or none when there is no container or no picture.</summary>
    public static async Task<TAsset?> Get<TContainer, TAsset, TId>(AssetProvider assetProvider, TId identifier)
        where TContainer : class, AssetContainer<TAsset, TId> where TAsset : class =>
        assetProvider.GetAssetContainer<TContainer>() is { } container ? await container.GetAsset(identifier) : null;

    /// <summary>The face of that number, or none. A number below one names no face, and none is looked up.</summary>
    public static async Task<AvatarIconAsset?> Avatar(AssetProvider assetProvider, int avatarId) =>
        avatarId > 0 && assetProvider.GetAssetContainer<AvatarIconAssetContainer>() is { } container ? await container.GetAsset(avatarId) : null;
}

/// <summary>
/// Shows the banner's number and copies it on a click. The copy is formatted with the invariant
/// culture, so the text does not vary with the player's regional settings.
/// </summary>
public sealed class SupportIdElementViewSetuper(ClipboardCopier clipboardCopier) : SupportBannerElementViewSetuper
{
    /// <exception cref="NullReferenceException">The banner has no id.</exception>
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var id = model.GetAttribute<SupportIdAttribute>()!.Id;
        var element = view.RetrieveAttributeView<SupportIdAttributeView>()!;
        element.SetSupportId(id);
        element.SetOnClickAction(() => clipboardCopier.CopyToClipboard(id.ToString(CultureInfo.InvariantCulture)));
        element.SetActivationState(true);
        return Task.CompletedTask;
    }
}

/// <summary>
/// Opens the supporter's profile on a tap of the name. The user id comes from the avatar attribute,
/// because the name attribute is used only for the name and its theme. With no profile opener the
/// tap does nothing.
/// </summary>
public sealed class SupporterNameElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await SupporterNames.Setup(model, view, assetProvider, element =>
        {
            var userId = model.GetAttribute<SupporterAvatarAttribute>()!.UserId;
            element.SetPlayerNameButtonAction(() => profileOpener?.OpenProfile(userId));
        });
}

/// <summary>
/// Draws the name through the same helper as the plain setuper, but finishes by switching off
/// interaction, so it needs no profile opener.
/// </summary>
public sealed class SupporterNameElementMatchmakingViewSetuper(AssetProvider assetProvider) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await SupporterNames.Setup(model, view, assetProvider, element => element.SetIntractable(false));
}

/// <summary>
/// Common steps for the two name setupers. The name is shown before the background is awaited, so
/// it can be read while the picture loads.
/// </summary>
internal static class SupporterNames
{
    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, AssetProvider assetProvider, Action<SupporterNameAttributeView> finish)
    {
        var name = model.GetAttribute<SupporterNameAttribute>()!;
        // The value is dropped, but reading it makes a banner without the avatar attribute fail
        // here, before the element is touched. The plain setuper relies on that attribute later,
        // in its callback.
        _ = model.GetAttribute<SupporterAvatarAttribute>()!.UserId;
        var element = view.RetrieveAttributeView<SupporterNameAttributeView>()!;
        element.SetPlayerName(name.Name, name.ProfileTheme);
        element.SetActivationState(true);
        // The background is chosen by the banner's support type; a banner without a type attribute
        // passes null as the identifier.
        var background = await Pictures.Get<SupporterNameBackgroundAssetContainer, SupporterNameBackgroundAsset, string>(
            assetProvider, model.GetAttribute<SupportTypeAttribute>()?.SupportType!);
        // The finish callback comes after the picture, so with no background the name stays shown
        // and neither the profile click nor the inert state is set.
        if (background is null)
            return;
        element.SetBackgroundAsset(background);
        finish(element);
    }
}

/// <summary>
/// Shows the motto when the banner has one and hides its element otherwise. A missing attribute is
/// an ordinary case here, unlike the name or the id.
/// </summary>
public sealed class SupportMottoElementViewSetuper : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var motto = model.GetAttribute<SupportMottoAttribute>();
        var element = view.RetrieveAttributeView<SupportMottoAttributeView>()!;
        if (motto is not null)
            element.SetMotto(motto.Motto);
        // Set on both paths, so a view that is used again for a banner without a motto does not
        // keep the old one on show.
        element.SetActivationState(motto is not null);
        return Task.CompletedTask;
    }
}

/// <summary>
/// Shows the supporter's tag, or hides the element when the banner has none. The owner's decoration
/// is set to match IsOwner whenever there is a tag, so it is also turned off for a tag that is not
/// an owner's.
/// </summary>
public sealed class SupporterTagElementViewSetuper : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var tag = model.GetAttribute<SupporterTagAttribute>();
        var element = view.RetrieveAttributeView<SupporterTagElementView>()!;
        if (tag is null)
        {
            element.SetActivationState(false);
            return Task.CompletedTask;
        }

        element.SetActivationState(true);
        element.SetTag(tag.Tag);
        element.SetOwnerCosmeticActivationState(tag.IsOwner);
        return Task.CompletedTask;
    }
}

/// <summary>
/// Shows the supporter's face and opens the profile on a tap. The banner must carry the avatar
/// attribute; without it the setup throws.
/// </summary>
public sealed class SupporterAvatarElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var avatar = model.GetAttribute<SupporterAvatarAttribute>()!;
        var element = view.RetrieveAttributeView<SupporterAvatarIconAttributeView>()!;
        element.SetActivationState(true);
        // An avatar number of 0 gives no icon, so the element stays shown with neither a new face
        // nor a profile click set.
        if (await Pictures.Avatar(assetProvider, avatar.AvatarId) is not { } icon)
            return;
        element.SetAvatarIcon(icon);
        element.SetOnClickAction(() => profileOpener?.OpenProfile(avatar.UserId));
    }
}

/// <summary>
/// Looks up the face in the same way as the plain setuper, then makes the element inert instead of
/// giving it a click.
/// </summary>
public sealed class SupporterAvatarElementMatchmakingViewSetuper(AssetProvider assetProvider) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var avatar = model.GetAttribute<SupporterAvatarAttribute>()!;
        var element = view.RetrieveAttributeView<SupporterAvatarIconAttributeView>()!;
        element.SetActivationState(true);
        if (await Pictures.Avatar(assetProvider, avatar.AvatarId) is not { } icon)
            return;
        element.SetAvatarIcon(icon);
        element.SetIntractable(false);
    }
}

/// <summary>
/// Labels the card with the translated purchase type and puts a ribbon behind it. The label depends
/// on the purchase type, while the ribbon depends on the support type.
/// </summary>
public sealed class PurchaseTypeElementViewSetuper(AssetProvider assetProvider, SupportBaseDataContainer supportBaseDataContainer)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var purchaseType = model.GetAttribute<SupportPurchaseTypeAttribute>()!.PurchaseType;
        var element = view.RetrieveAttributeView<SupportPurchaseTypeAttributeView>()!;
        element.SetActivationState(true);
        // The comparison with true covers two misses at once: no translation table, where the
        // result is null, and a table without this type, where it is false. Either one hides the
        // element, so an untranslated key is not shown.
        if (supportBaseDataContainer.GetPurchaseTypesTranslates()?.TryGetValue(purchaseType, out var label) == true)
            element.SetText(label);
        else
            element.SetActivationState(false);
        // Looked up whether or not a label was found; a missing ribbon leaves the label as it is.
        var ribbon = await Pictures.Get<PurchaseTypeRibbonAssetContainer, PurchaseTypeRibbonAsset, string>(
            assetProvider, model.GetAttribute<SupportTypeAttribute>()?.SupportType!);
        if (ribbon is not null)
            element.SetRibbonAsset(ribbon);
    }
}

/// <summary>
/// Shows how long ago the support was sent, worded by RelativeTimeHelper when the setup runs;
/// nothing here renews the text later. A banner without a time hides the element.
/// </summary>
public sealed class SubmitTimeElementViewSetuper : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var time = model.GetAttribute<SupportSubmitTimeAttribute>();
        var element = view.RetrieveAttributeView<SupportSubmitTimeAttributeView>()!;
        if (time is not null)
            element.SetTimeText(RelativeTimeHelper.ToRelativeTime(time.SubmitTime));
        element.SetActivationState(time is not null);
        return Task.CompletedTask;
    }
}

/// <summary>
/// The supporter's links, one icon each in the banner's order. A link that is not its network's own https address of a handle
/// is left off, since players write them.
/// </summary>
public sealed class SocialMediaSectionElementViewSetuper(AssetProvider assetProvider, SocialMediaLinkOpener socialMediaLinkOpener)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var socials = model.GetAttribute<SupporterSocialMediaAttribute>();
        var element = view.RetrieveAttributeView<SupporterSocialMediaAttributeView>()!;
        if (socials is null)
        {
            element.SetActivationState(false);
            return;
        }

        // The section is shown before the links are checked, so it stays shown even when every
        // link is then skipped.
        element.SetActivationState(true);
        foreach (var social in socials.SocialsData)
        {
            // A refused link is only skipped, and the ones after it are still tried.
            if (!SocialMediaLinks.IsSafe(social.Type, social.Link))
                continue;
            var icon = await Pictures.Get<SocialMediaIconAssetContainer, SocialMediaIconAsset, SocialMediaType>(assetProvider, social.Type);
            // A missing icon ends the whole loop, unlike a refused link. With three accepted links
            // and no icon for the second, only the first is added.
            if (icon is null)
                return;
            // The click handler holds this text itself, not the record it was read from.
            var link = social.Link;
            element.AddSocialMedia(icon, () => socialMediaLinkOpener.OpenSocialMediaLink(link));
        }
    }
}

/// <summary>
/// Opens the mentioned player's profile on a tap of the face. The helper hands the attribute to the
/// callback, so the user id is the mentioned player's and not the supporter's.
/// </summary>
public sealed class MentionedPlayerAvatarElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await MentionedAvatars.Setup(model, view, assetProvider, (element, mentioned) =>
            element.SetOnClickAction(() => profileOpener?.OpenProfile(mentioned.UserId)));
}

public sealed class MentionedPlayerAvatarElementMatchmakingViewSetuper(AssetProvider assetProvider) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await MentionedAvatars.Setup(model, view, assetProvider, (element, _) => element.SetIntractable(false));
}

/// <summary>
/// Common steps for the two setupers of the mentioned player's face. A banner that mentions nobody
/// hides the element and does not reach the callback.
/// </summary>
internal static class MentionedAvatars
{
    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, AssetProvider assetProvider,
        Action<MentionedPlayerAvatarIconAttributeView, MentionedPlayerAvatarAttribute> finish)
    {
        var mentioned = model.GetAttribute<MentionedPlayerAvatarAttribute>();
        var element = view.RetrieveAttributeView<MentionedPlayerAvatarIconAttributeView>()!;
        if (mentioned is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        // Clears the icon before the wait, so that a face from an earlier banner is not left there
        // while the new one loads or when none is found.
        element.SetAvatarIcon(null);
        if (await Pictures.Avatar(assetProvider, mentioned.AvatarId) is not { } icon)
            return;
        element.SetAvatarIcon(icon);
        finish(element, mentioned);
    }
}

/// <summary>
/// Opens the mentioned player's profile on a tap of the name. The background container is handed in
/// directly, not looked up through an asset provider, and may be null.
/// </summary>
public sealed class MentionPlayerNameElementViewSetuper(MentionedPlayerNameBackgroundAssetContainer? container, ProfileOpener? profileOpener)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await MentionedNames.Setup(model, view, container, (element, mentioned) =>
            element.SetPlayerNameButtonAction(() => profileOpener?.OpenProfile(mentioned.UserId)));
}

public sealed class MentionPlayerNameElementMatchmakingViewSetuper(MentionedPlayerNameBackgroundAssetContainer? container)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await MentionedNames.Setup(model, view, container, (element, _) => element.SetIntractable(false));
}

/// <summary>
/// Common steps for the two setupers of the mentioned player's name: hide it without a mention,
/// otherwise show it, await the background and call back.
/// </summary>
internal static class MentionedNames
{
    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, MentionedPlayerNameBackgroundAssetContainer? container,
        Action<MentionedPlayerNameElementView, MentionedPlayerUsernameAttribute> finish)
    {
        var mentioned = model.GetAttribute<MentionedPlayerUsernameAttribute>();
        var element = view.RetrieveAttributeView<MentionedPlayerNameElementView>()!;
        if (mentioned is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        element.SetPlayerName(mentioned.Username);
        // The type is read only when there is a mention, so a banner without one needs no type
        // attribute here. With a mention the attribute is required.
        var supportType = model.GetAttribute<SupportTypeAttribute>()!.SupportType;
        // A missing container and a missing picture end the same way: the name is shown, but no
        // background is set and the callback is not run.
        if (container is null || await container.GetAsset(supportType) is not { } background)
            return;
        element.SetNameBackground(background);
        finish(element, mentioned);
    }
}

/// <summary>
/// Sends a report of this banner when the button is pressed.
/// </summary>
public sealed class ReportButtonElementViewSetuper(SupportReportRequester reportRequester) : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var element = view.RetrieveAttributeView<SupportReportAttributeView>()!;
        element.SetReportAction(() =>
        {
            // The id is read at the press, not during setup, so a banner without an id still gets
            // its button, and a press on it sends nothing.
            if (model.GetAttribute<SupportIdAttribute>() is { } id)
                reportRequester.RequestToReport(id.Id);
        });
        element.SetActivationState(true);
        return Task.CompletedTask;
    }
}

/// <summary>The line that says which banner this one answers; a tap on the plain one opens that banner.</summary>
public sealed class ReplySectionElementViewSetuper(
    RepliedSupportBannerPopupOpener repliedSupportBannerPopupOpener, SupportBannerViewManager viewManager,
    RepliedSupportBackgroundAssetContainer? container) : SupportBannerElementViewSetuper
{
    /// <summary>
    /// The click is a plain action and cannot await, so the task that opens the banner is handed to
    /// Unawaited.Forget with words saying what it was for.
    /// </summary>
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await Replies.Setup(model, view, container, (element, replied) => element.SetOnClickAction(() => Unawaited.Forget(
            OpenReplied(replied.RepliedSupport), "Supporters", "to show the banner answered")));

    /// <summary>
    /// Shows the answered banner in a popup. The popup must be opened first, because its section is
    /// the place where the banner is created.
    /// </summary>
    private async Task OpenReplied(SupportBannerModel replied)
    {
        var popup = repliedSupportBannerPopupOpener.OpenRepliedSupportBannerPopup();
        var shown = await viewManager.CreateSupportBannerView(replied, SupportBannerStyle.SupportTab, popup.GetSupportBannerViewSection());
        // With its own reply line inert, the shown banner does not lead on to yet another one, and
        // its reaction button is hidden. Both elements may be absent from the view, hence the null
        // checks.
        shown.RetrieveAttributeView<RepliedSupportAttributeView>()?.SetIntractable(false);
        shown.RetrieveAttributeView<SupportReactionAdderAttributeView>()?.SetActivationState(false);
    }
}

public sealed class ReplySectionElementMatchmakingViewSetuper(RepliedSupportBackgroundAssetContainer? container) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await Replies.Setup(model, view, container, (element, _) => element.SetIntractable(false));
}

/// <summary>
/// Common steps for the two reply setupers. The background is chosen by the type of the answering
/// banner, while the text comes from the banner it answers.
/// </summary>
internal static class Replies
{
    /// <summary>
    /// Limit for the name, the separator and the motto together. The separator takes three
    /// characters, so a name of ten leaves 37 for the motto.
    /// </summary>
    public const int LongestText = 50;

    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, RepliedSupportBackgroundAssetContainer? container,
        Action<RepliedSupportAttributeView, RepliedSupportAttribute> finish)
    {
        var replied = model.GetAttribute<RepliedSupportAttribute>();
        var element = view.RetrieveAttributeView<RepliedSupportAttributeView>()!;
        if (replied is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        var supportType = model.GetAttribute<SupportTypeAttribute>()!.SupportType;
        // Without a background the method stops before the text is written, so neither the text
        // nor the click or inert state is set.
        if (container is null || await container.GetAsset(supportType) is not { } background)
            return;
        element.SetRepliedSectionBackgroundAsset(background);
        // The answered banner must have a name, but its motto may be missing: a name of "Sara"
        // alone gives "Sara : ".
        var name = replied.RepliedSupport.GetAttribute<SupporterNameAttribute>()!.Name;
        var motto = replied.RepliedSupport.GetAttribute<SupportMottoAttribute>()?.Motto ?? "";
        element.SetRepliedText(RelativeTimeHelper.TrimWithEllipsis(name + " : " + motto, LongestText));
        finish(element, replied);
    }
}

/// <summary>
/// Shows the icon for the supporter's relation to the mentioned player, chosen by the relation
/// type. No relation hides the element; a relation without an icon leaves it shown with no icon
/// set.
/// </summary>
public sealed class RelationIconElementViewSetuper(AssetProvider assetProvider) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var relation = model.GetAttribute<MentionedPlayerRelationAttribute>();
        var element = view.RetrieveAttributeView<MentionedPlayerRelationAttributeView>()!;
        if (relation is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        if (await Pictures.Get<RelationIconAssetContainer, RelationIconAsset, string>(assetProvider, relation.RelationType) is { } icon)
            element.SetRelationIconAsset(icon);
    }
}

/// <summary>The card's tier-coloured panel and its bottom section, the latter looked up first.</summary>
public sealed class SupportTypeElementViewSetuper(
    SupportBannerBackgroundAssetContainer? bannerBackgrounds, BottomSectionBackgroundAssetContainer? bottomBackgrounds)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var supportType = model.GetAttribute<SupportTypeAttribute>()!.SupportType;
        // Both pictures are fetched before either is set, so the card does not end up with a new
        // panel over an old bottom section. If the bottom one is missing, the panel's is not even
        // asked for.
        if (bottomBackgrounds is null || await bottomBackgrounds.GetAsset(supportType) is not { } bottom)
            return;
        if (bannerBackgrounds is null || await bannerBackgrounds.GetAsset(supportType) is not { } banner)
            return;
        view.SetBannerBackgroundAsset(banner);
        view.SetBottomSectionBackgroundAsset(bottom);
    }
}

/// <summary>
/// Shows the badge of the banner's tier and opens the tiers' popup on a tap. The tap is wired only
/// after the badge is found.
/// </summary>
public sealed class SupportBadgeElementViewSetuper(
    AssetProvider assetProvider, SupportInfoModelDataGetter supportInfoModelDataGetter, SupportInfoViewManager infoViewManager)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var supportType = model.GetAttribute<SupportTypeAttribute>()!.SupportType;
        var element = view.RetrieveAttributeView<SupportTypeAttributeView>()!;
        element.SetActivationState(true);
        if (await Pictures.Get<SupportTypeBadgeAssetContainer, SupportTypeBadgeAsset, string>(assetProvider, supportType) is not { } badge)
            return;
        element.SetSupportTypeBadgeAsset(badge);
        element.SetOnButtonClickedAction(() => SupportInfo.Open(supportInfoModelDataGetter, infoViewManager));
    }
}

/// <summary>
/// Opens the same popup as the badge does, but from a button that needs no picture, so its click is
/// always set.
/// </summary>
public sealed class SupportInfoButtonViewSetupper(SupportInfoViewManager infoViewManager, SupportInfoModelDataGetter supportInfoModelDataGetter)
    : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var element = view.RetrieveAttributeView<SupportInfoButtonView>()!;
        element.SetActivationState(true);
        element.SetInfoButtonAction(() => SupportInfo.Open(supportInfoModelDataGetter, infoViewManager));
        return Task.CompletedTask;
    }
}

internal static class SupportInfo
{
    /// <summary>
    /// The tiers' data and description are fetched anew at each opening. That happens before there
    /// is a task to hand over, so an exception from either getter reaches the click, not
    /// Unawaited.Forget.
    /// </summary>
    public static void Open(SupportInfoModelDataGetter data, SupportInfoViewManager infoViewManager) => Unawaited.Forget(
        infoViewManager.CreateSupportInfoView(new SupportInfoPopupModel(data.GetSupportInfoModelData(), data.GetDescription())),
        "Supporters", "to open the tiers' popup");
}

/// <summary>The tiers' popup's own text.</summary>
public sealed class SupportInfoPopupViewSetuper
{
    public Task SetupElementView(SupportInfoPopupModel model, SupportInfoPopupView view)
    {
        view.SetPopupHeaderDescription(model.GetDescription());
        return Task.CompletedTask;
    }
}

/// <summary>One tier's row: its picture, then its text. A row of no tier is left as it is.</summary>
public sealed class SupportInfoBannerViewSetuper(AssetProvider assetProvider)
{
    public async Task SetupElementView(SupportInfoBannerModel model, SupportInfoBannerView view)
    {
        var supportType = model.GetAttribute<SupportInfoBannerTypeAttribute>()?.SupportType;
        var description = model.GetAttribute<SupportInfoBannerDescriptionAttribute>()?.SupportInfoDescription;
        if (supportType is null)
            return;
        // The text waits for the picture: a tier without one gets neither, even if it has a
        // description.
        if (await Pictures.Get<SupportInfoTypeBannerAssetContainer, SupportInfoTypeAsset, string>(assetProvider, supportType) is not { } picture)
            return;
        view.SetSupportInfoTypeAsset(picture);
        // A missing description is written as empty text, which replaces whatever the row showed
        // before.
        view.SetDescription(description ?? "");
    }
}
