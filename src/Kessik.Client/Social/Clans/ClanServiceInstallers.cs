/*
 * Puts the clan feature's services within reach of the rest of the client. Each installer builds
 * one new object when Install runs and registers it, most of them under the service type that
 * callers ask ServiceLocator for. The editing presenters look these services up with FindOrNull at
 * each use, so a service not yet installed makes them skip the step instead of throwing.
 */
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans;

// The clan feature's services: the registries through which the clan screens reach what the feature's composition built,
// the teller of how a clan action ended, and the avatars every clan may choose from.

public sealed class ClanActorServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService<ClanActorService>(new ClanActorServiceImplementation());
}

public sealed class ClanDataSetuperServiceInstaller : AbstractSingleServiceInstaller
{
    /// <summary>
    /// OpenCreateClanPopup and OpenEditClanPopup start from this service; without it they do
    /// nothing.
    /// </summary>
    public override void Install() => RegisterService<ClanDataSetuperService>(new ClanDataSetuperServiceImplementation());
}

public sealed class ClanInitializerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService<ClanInitializerService>(new ClanInitializerServiceImplementation());
}

public sealed class ClanNotifierServiceInstaller : AbstractSingleServiceInstaller
{
    /// <summary>
    /// Presenters register and unregister their listeners through separate lookups, so both must
    /// reach the same registered instance.
    /// </summary>
    public override void Install() => RegisterService<ClanNotifierService>(new ClanNotifierServiceImplementation());
}

public sealed class ClanDataPropagatorServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService<ClanDataPropagatorService>(new ClanDataPropagatorServiceImplementation());
}

public sealed class ClanUIDataContainerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService<ClanUIDataContainerService>(new ClanUIDataContainerServiceImplementation());
}

public sealed class TagAppearanceChangerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() =>
        RegisterService<Tags.TagAppearanceChangerService>(new TagAppearanceChangerServiceImplementation());
}

public sealed class MessagePresenterServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ClanMessagePresenterServiceImplementation());
}

public sealed class ClanAssetManagerServiceInstaller : AbstractSingleServiceInstaller
{
    /// <summary>
    /// The type argument is inferred as ClanAssetManager, the type InitialAvatars looks up; when it
    /// is not found, the popups get an empty avatar list.
    /// </summary>
    public override void Install() => RegisterService(new ClanAssetManager());
}
