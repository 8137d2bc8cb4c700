/*
 * Fakes and sample banners shared by the supporter tests. BannerPictures answers for the asset
 * containers, BaseData for the settings and ReactServer for the reaction requests, and their
 * settable members let a test withhold an icon, change a setting or refuse a request. Heard,
 * ReactServer and Bubbles keep what they were called with, so a test acts on a view and then reads
 * their lists. Banners builds the models that are drawn. Apart from held reaction icons, the tasks
 * returned here are already completed.
 */
using System.Numerics;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Popups;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Social.Supporters;

/// <summary>A provider of every supporter container, each answering for the identifiers it was told, or for any.</summary>
internal sealed class BannerPictures : AssetProvider
{
    /// <summary>
    /// One sprite serves every asset, so a test can check by reference that a view received its
    /// picture.
    /// </summary>
    public static readonly Sprite Picture = new(new Vector2(8), _ => { });

    /// <summary>
    /// One set covers the typed, background, reply and name containers, so an identifier listed
    /// here is withheld from all of them. It is read at each request and may be changed between
    /// requests.
    /// </summary>
    public HashSet<string> MissingTypes { get; } = [];

    /// <summary>
    /// Kept apart from MissingTypes, so reaction icons can be withheld without touching the other
    /// kinds.
    /// </summary>
    public HashSet<string> MissingReactions { get; } = [];

    /// <summary>The faces asked for, by number, in order.</summary>
    public List<int> AskedAvatars { get; } = [];

    /// <summary>Reaction icons that come only once the test lets them.</summary>
    public TaskCompletionSource? HeldReactions { get; set; }

    /// <summary>
    /// Returns the first object that implements the requested interface, or null when none does.
    /// The containers are made anew for each call, so whatever must last between calls lives in the
    /// owner.
    /// </summary>
    public T? GetAssetContainer<T>() where T : class => All().OfType<T>().FirstOrDefault();

    /// <summary>
    /// Being an iterator, it creates containers one at a time and stops once the search above has
    /// its match.
    /// </summary>
    private IEnumerable<object> All()
    {
        yield return new Typed(this);
        yield return new Backgrounds(this);
        yield return new Replies(this);
        yield return new Names(this);
        yield return new Reactions(this);
        yield return new Socials();
        yield return new Avatars(this);
    }

    /// <summary>
    /// The six interfaces differ in the asset type that GetAsset returns. C# cannot overload on
    /// return type alone, so each one is implemented explicitly.
    /// </summary>
    private sealed class Typed(BannerPictures owner) :
        SupporterNameBackgroundAssetContainer, SupportTypeBadgeAssetContainer, PurchaseTypeRibbonAssetContainer,
        BottomSectionBackgroundAssetContainer, RelationIconAssetContainer, SupportInfoTypeBannerAssetContainer
    {
        Task<SupporterNameBackgroundAsset?> AssetContainer<SupporterNameBackgroundAsset, string>.GetAsset(string id) =>
            Make<SupporterNameBackgroundAsset>(id, () => new SupporterNameBackgroundSpriteAsset(id, Picture));

        Task<SupportTypeBadgeAsset?> AssetContainer<SupportTypeBadgeAsset, string>.GetAsset(string id) =>
            Make<SupportTypeBadgeAsset>(id, () => new SupportTypeBadgeSpriteAsset(id, Picture));

        Task<PurchaseTypeRibbonAsset?> AssetContainer<PurchaseTypeRibbonAsset, string>.GetAsset(string id) =>
            Make<PurchaseTypeRibbonAsset>(id, () => new PurchaseTypeRibbonSpriteAsset(id, Picture));

        Task<BottomPanelBackgroundAsset?> AssetContainer<BottomPanelBackgroundAsset, string>.GetAsset(string id) =>
            Make<BottomPanelBackgroundAsset>(id, () => new BottomPanelBackgroundSpriteAsset(id, Picture));

        Task<RelationIconAsset?> AssetContainer<RelationIconAsset, string>.GetAsset(string id) =>
            Make<RelationIconAsset>(id, () => new RelationIconSpriteAsset(id, Picture));

        Task<SupportInfoTypeAsset?> AssetContainer<SupportInfoTypeAsset, string>.GetAsset(string id) =>
            Make<SupportInfoTypeAsset>(id, () => new SupportInfoTypeSpriteAsset(id, Picture));

        /// <summary>
        /// The asset comes as a factory, so nothing is built for a withheld identifier, which gets
        /// a completed task holding null.
        /// </summary>
        private Task<T?> Make<T>(string id, Func<T> make) where T : class =>
            Task.FromResult(owner.MissingTypes.Contains(id) ? null : make());
    }

    /// <summary>
    /// Both interfaces ask for the same asset type here, so one public GetAsset satisfies the two
    /// of them. Replies and Names work the same way.
    /// </summary>
    private sealed class Backgrounds(BannerPictures owner) : SupportTabBannerBackgroundAssetContainer, MatchMakingSupportBannerBackgroundAssetContainer
    {
        public Task<SupportTypeBannerAsset?> GetAsset(string id) =>
            Task.FromResult<SupportTypeBannerAsset?>(owner.MissingTypes.Contains(id) ? null : new SupportTypeBannerSpriteAsset(id, Picture));
    }

    private sealed class Replies(BannerPictures owner) : RepliedSupportTabBackgroundAssetContainer, RepliedMatchMakingSupportBackgroundAssetContainer
    {
        public Task<RepliedSupportBackgroundAsset?> GetAsset(string id) =>
            Task.FromResult<RepliedSupportBackgroundAsset?>(owner.MissingTypes.Contains(id) ? null : new RepliedSupportBackgroundSpriteAsset(id, Picture));
    }

    private sealed class Names(BannerPictures owner) :
        SupportTabMentionedPlayerNameBackgroundAssetContainer, MatchMakingMentionedPlayerNameBackgroundAssetContainer
    {
        public Task<MentionedPlayerNameBackgroundAsset?> GetAsset(string id) => Task.FromResult<MentionedPlayerNameBackgroundAsset?>(
            owner.MissingTypes.Contains(id) ? null : new MentionedPlayerNameBackgroundSpriteAsset(id, Picture));
    }

    private sealed class Reactions(BannerPictures owner) : ReactionIconAssetContainer
    {
        /// <summary>
        /// The missing set is read after the wait, so a test can still change it while icons are
        /// held. Requests waiting on the same source are all released by its one completion.
        /// </summary>
        public async Task<ReactionIconAsset?> GetAsset(string id)
        {
            if (owner.HeldReactions is { } held)
                await held.Task;
            return owner.MissingReactions.Contains(id) ? null : new ReactionIconSpriteAsset(id, Picture);
        }
    }

    /// <summary>
    /// Takes no owner, so social icons cannot be withheld.
    /// </summary>
    private sealed class Socials : SocialMediaIconAssetContainer
    {
        public Task<SocialMediaIconAsset?> GetAsset(SocialMediaType id) => Task.FromResult<SocialMediaIconAsset?>(new SocialMediaIconSpriteAsset(id, Picture));
    }

    private sealed class Avatars(BannerPictures owner) : AvatarIconAssetContainer
    {
        /// <summary>
        /// The number is noted before the answer, so repeated requests for one face show up as
        /// repeated entries.
        /// </summary>
        public Task<AvatarIconAsset> GetAsset(int identifier)
        {
            owner.AskedAvatars.Add(identifier);
            return Task.FromResult<AvatarIconAsset>(new UnityAvatarAsset(identifier, Picture, null, null));
        }
    }
}

/// <summary>
/// Seven ports write to one list, which keeps the order of calls across them. Each entry is a verb
/// followed by its arguments, and tests compare these texts exactly.
/// </summary>
internal sealed class Heard : ProfileOpener, ClipboardCopier, SocialMediaLinkOpener, SupportReportRequester, SupportInfoViewManager,
    SupportInfoModelDataGetter, RepliedSupportBannerPopupOpener
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Must be set before a replied banner is opened; otherwise the call is noted and then throws.
    /// </summary>
    public Func<RepliedSupportBannerPopupView>? RepliedPopup { get; set; }

    public void OpenProfile(int userId) => Calls.Add($"profile {userId}");

    public void CopyToClipboard(string id) => Calls.Add($"copy {id}");

    public void OpenSocialMediaLink(string url) => Calls.Add($"open {url}");

    public void RequestToReport(int supportId) => Calls.Add($"report {supportId}");

    /// <summary>
    /// Notes the number of models and the description, so the two empty models below are recorded
    /// as "info 2" and then the description.
    /// </summary>
    public Task CreateSupportInfoView(SupportInfoPopupModel popupModel)
    {
        Calls.Add($"info {popupModel.GetAllModels().Count} {popupModel.GetDescription()}");
        return Task.CompletedTask;
    }

    public string GetDescription() => "ردیف‌ها";

    public List<SupportInfoBannerModel> GetSupportInfoModelData() => [new([]), new([])];

    public RepliedSupportBannerPopupView OpenRepliedSupportBannerPopup()
    {
        Calls.Add("replied");
        return RepliedPopup!();
    }
}

internal sealed class BaseData : SupportBaseDataContainer
{
    /// <summary>
    /// The order matters: the bubble lists its entries in it, and tests pick them by index.
    /// </summary>
    public List<string> Reactions { get; set; } = ["heart", "laugh", "fire"];

    public bool ReactionsActive { get; set; } = true;

    /// <summary>
    /// "gold" is tier 3 and any other type, unknown ones included, is tier 1.
    /// </summary>
    public int RetrieveSupporterTypeTier(string supportType) => supportType == "gold" ? 3 : 1;

    public Dictionary<string, string>? GetPurchaseTypesTranslates() => new() { ["honorary"] = "افتخاری", ["reward"] = "جایزه" };

    /// <summary>
    /// Null stands for no labels at all, which the nullable return type allows; the character
    /// limits below do the same.
    /// </summary>
    public Dictionary<string, string>? GetSupportTiersTranslates() => null;

    public int GetDelayBetweenMatchmakingPageSupportsRotation() => 5;

    public int GetDelayBetweenMainMenuPageSupportsRotation() => 5;

    public Dictionary<string, int>? GetSupportTiersCharLimit() => null;

    public List<string> GetReactionsSlug() => Reactions;

    public bool IsReactionsActive() => ReactionsActive;
}

/// <summary>Answers each reaction request as told, and keeps what was asked.</summary>
internal sealed class ReactServer : ReactOnSupportBannerRequester
{
    /// <summary>
    /// Read when a request arrives, so it can be switched between two clicks.
    /// </summary>
    public bool Accepts { get; set; } = true;

    public List<string> Asked { get; } = [];

    /// <summary>
    /// The request is noted whether or not it is accepted, so a refused one still appears in Asked.
    /// </summary>
    public Task<SupporterRequesterResult> RequestToAddReaction(int supportBannerId, string reactionSlug)
    {
        Asked.Add($"add {supportBannerId} {reactionSlug}");
        return Task.FromResult<SupporterRequesterResult>(new SupporterRequesterResultImplementation(Accepts));
    }

    public Task<SupporterRequesterResult> RequestToRemoveReaction(int supportBannerId)
    {
        Asked.Add($"remove {supportBannerId}");
        return Task.FromResult<SupporterRequesterResult>(new SupporterRequesterResultImplementation(Accepts));
    }
}

internal sealed class Bubbles : SelectReactionsBubbleOpener
{
    /// <summary>
    /// Null until the first opening, then replaced by each later one. Closing does not clear it, so
    /// a test can still inspect the entries after a choice has closed the bubble. The list is kept
    /// uncopied, so changes made to its entries show here.
    /// </summary>
    public List<ReactionIconInBubbleViewModel>? Shown { get; private set; }

    public int Closed { get; private set; }

    public void OpenBubble(List<ReactionIconInBubbleViewModel> data, ViewPlacement plusButtonViewPlacement) => Shown = data;

    public void CloseBubble() => Closed++;
}

internal static class Banners
{
    /// <summary>
    /// A banner with every attribute the tests need, under id 12 unless told otherwise. A reactions
    /// attribute passed in goes into the model as the same instance, so the caller can watch it
    /// change. The default one has four hearts and the player's own single fire.
    /// </summary>
    public static SupportBannerModel Full(int id = 12, string supportType = "gold", SupportReactionsAttribute? reactions = null) => new(
    [
        new SupportIdAttribute(id), new SupportMottoAttribute("برای کسیک، همیشه"), new SupportTypeAttribute(supportType),
        new SupportSubmitTimeAttribute(Clock.UtcNow.AddHours(-3)), new SupportPurchaseTypeAttribute("honorary"),
        new SupporterNameAttribute("سارا", "golden"), new SupporterAvatarAttribute(41, 7), new SupporterTagAttribute("kes", true),
        new SupporterSocialMediaAttribute(
        [
            new() { Type = SocialMediaType.Instagram, Link = "https://instagram.com/sara.k" },
            new() { Type = SocialMediaType.Telegram, Link = "https://t.me/sara_k" },
        ]),
        reactions ?? new SupportReactionsAttribute([new() { ReactionSlug = "heart", Amount = 4 }, new() { ReactionSlug = "fire", Amount = 1 }], "fire"),
        new MentionedPlayerUsernameAttribute("بابک", 52), new MentionedPlayerRelationAttribute("friend"),
        new MentionedPlayerAvatarAttribute(52, 9, "BK52"),
        new RepliedSupportAttribute(new SupportBannerModel([new SupportIdAttribute(3), new SupporterNameAttribute("نیما", null)])),
        new SupportReportAttribute(),
    ]);

    /// <summary>
    /// The opposite case: no name, avatar, motto or mentioned player, and an empty reaction list,
    /// for views that must cope with absent attributes.
    /// </summary>
    public static SupportBannerModel Bare(int id = 5) => new([new SupportIdAttribute(id), new SupportTypeAttribute("silver"), new SupportReactionsAttribute([], null), new SupportReportAttribute()]);
}
