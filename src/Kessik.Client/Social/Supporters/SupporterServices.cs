using Features.Core.DataManagement;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters;

/// <summary>The supporters' presenters by class: the first registered of a class stays, a later one is ignored.</summary>
public sealed class AdvanceSupporterBannerPresentationServiceImplementation : AdvanceSupporterBannerPresentationService, SupporterPanels
{
    private readonly List<AdvanceSupporterPresenter> presenters = [];

    public void RegisterPresenter(AdvanceSupporterPresenter presenter)
    {
        if (presenters.All(registered => registered.GetType() != presenter.GetType()))
            presenters.Add(presenter);
    }

    public T? RetrievePresenter<T>() where T : class => presenters.OfType<T>().FirstOrDefault();

    public void OpenSubmitPanel() => RetrievePresenter<Submit.SubmitSupporterPanelPresenter>()?.Present();

    public void OpenSupportInfo() => RetrievePresenter<Presenters.SupportInfoPanelPresenter>()?.Present();
}

public sealed class AdvanceSupporterBannerPresentationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() =>
        RegisterServiceOnce<AdvanceSupporterBannerPresentationService>(() => new AdvanceSupporterBannerPresentationServiceImplementation());
}

public interface MyIdRetriever
{
    string GetMyId();
}

/// <summary>The local player's id, as the data store keeps it.</summary>
public sealed class MyIdRetrieverImplementation : MyIdRetriever
{
    public string GetMyId() => DataStore.Field<ID>().Text;
}

public interface SupportBaseDataRetriever
{
    List<string> GetMentionTypes();
}

public sealed class SupportBaseDataRetrieverImplementation(SupportBaseDataContainerService container) : SupportBaseDataRetriever
{
    public List<string> GetMentionTypes() => [.. (container.GetMentionTypes() ?? []).Select(type => type.Slug ?? "")];
}

/// <summary>Puts a text on the clipboard, and says that an id was copied.</summary>
public sealed class ClipboardCopierImplementation : ClipboardCopier
{
    public const float ToastSeconds = 1.5f;

    public void CopyToClipboard(string id)
    {
        Device.Clipboard = id;
        ServiceLocator.Find<ToastController>().FireToast(ToastKey.QuorvelIdCopied, ToastSeconds, TriggerPlace.Instantly);
    }
}

public interface ToastMessageDisplayer
{
    void ShowToastMessage(string message);
}

public sealed class ToastDisplayerImplementation : ToastMessageDisplayer
{
    public const float ToastSeconds = 3;

    public void ShowToastMessage(string message) =>
        ServiceLocator.Find<ToastController>().FireToast(message, ToastSeconds, TriggerPlace.Instantly);
}

public sealed class SupportInfoModelDataGetterImplementation(SupportBaseDataContainerService container) : SupportInfoModelDataGetter
{
    public string GetDescription() => container.GetInfoPopupDescription() ?? "";

    public List<SupportInfoBannerModel> GetSupportInfoModelData() => container.GetSupportInfoModels() ?? [];
}

/// <summary>Tells the drafts' icon to look at the drafts again.</summary>
public sealed class UpdateDraftedSupportsIconView : GameEvent;

public interface SupportBannerSubmittionPropagator
{
    void Propagate();
}

public sealed class SupportBannerSubmittionPropagatorImplementation : SupportBannerSubmittionPropagator
{
    public void Propagate() => ServiceLocator.Find<EventManager>().Propagate(new UpdateDraftedSupportsIconView(), this);
}

/// <summary>The profile addresses of the networks a banner links to; which of them may be opened is <see cref="SocialMediaLinks"/>.</summary>
public static class SupporterNetworks
{
    /// <summary>The profile-address prefix of each network: fixed for Instagram and Telegram, the settings' host for Rubika.</summary>
    public static string PrefixOf(SocialMediaType network) => network switch
    {
        SocialMediaType.Instagram => "https://instagram.com/",
        SocialMediaType.Telegram => "https://t.me/",
        _ => ServiceLocator.FindOrNull<DomainResolverService>()?.GetRubikaProfileUrlPrefix() ?? "https://rubika.ir/",
    };

    /// <summary>A profile's address from the handle a player typed: blanks and a leading at sign go.</summary>
    public static string AddressOf(SocialMediaType network, string handle) => PrefixOf(network) + handle.Trim().TrimStart('@');
}

/// <summary>Opens a supporter's page on a network with the system, and nothing else.</summary>
public sealed class SocialMediaLinkOpenerImplementation(Func<string, bool> open) : SocialMediaLinkOpener
{
    public SocialMediaLinkOpenerImplementation() : this(Device.OpenLink)
    {
    }

    public void OpenSocialMediaLink(string url)
    {
        if (SocialMediaLinks.IsSafe(url.Trim()))
            open(url.Trim());
        else
            Log.Warning("[SocialMediaLinkOpener]: refused a banner's link that is not a network's own https address");
    }
}

/// <summary>The bubble of reactions at a banner's plus button; the last one opened is remembered, even once closed.</summary>
public sealed class SelectReactionsBubbleOpenerImplemenation : SelectReactionsBubbleOpener
{
    private Popup_ChooseSupportReaction? chooseSupportReactionPopup;

    /// <exception cref="ArgumentException">The placement is not a node's, which the bubble needs to stand by.</exception>
    public void OpenBubble(List<ReactionIconInBubbleViewModel> data, ViewPlacement plusButtonViewPlacement)
    {
        var plus = (plusButtonViewPlacement as ViewTransformPlacement)?.container
            ?? throw new ArgumentException("The reactions' bubble stands by a node.", nameof(plusButtonViewPlacement));
        chooseSupportReactionPopup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ChooseSupportReaction>();
        chooseSupportReactionPopup.Setup(data, plus);
    }

    public void CloseBubble() => chooseSupportReactionPopup?.ClosePopup();
}
