/*
 * Hands the package and its preview view to SupportSection, which does the work before the
 * completed task is returned. The model is kept for PresentedModel, which is null until the first
 * Present.
 */
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Supporters;

/// <summary>The supporter section inside a package's preview; nothing is bought from it.</summary>
public sealed class PreviewPopupSupportPresenter(SupportSectionViewSetuper supportSectionViewSetuper) : Presenter
{
    private ShopPackageModel? model;

    public ShopPackageModel? PresentedModel => model;

    public Task Present(ShopPackageModel model, ShopPackageView view)
    {
        this.model = model;
        SupportSection.Present(supportSectionViewSetuper, model, view);
        return Task.CompletedTask;
    }
}
