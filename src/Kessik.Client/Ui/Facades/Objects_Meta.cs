using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Ui.Facades;

/// <summary>The live components of the meta scene.</summary>
public sealed class Objects_Meta : Objects_Abstract
{
    public static List<NavigationItemPresenter> NavigationItemPresenters => Search<NavigationItemPresenter>();
}
