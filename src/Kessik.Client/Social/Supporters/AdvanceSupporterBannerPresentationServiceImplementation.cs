using Kessik.Client.Ports;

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
