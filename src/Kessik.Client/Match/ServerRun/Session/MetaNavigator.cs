using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Session;

/// <summary>The one way back from the match to the meta scene.</summary>
public interface MetaNavigator
{
    void NavigateToMeta();
}

public sealed class MetaNavigatorImplementation : MetaNavigator
{
    /// <summary>Nothing happens without a scene controller.</summary>
    public void NavigateToMeta() =>
        ServiceLocator.FindOrNull<ApplicationManagerSceneController>()?.RequestToChangeSceneToMeta(false);
}
