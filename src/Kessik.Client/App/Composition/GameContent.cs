using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Kessik.Client.Content;

namespace Kessik.Client.App.Composition;

/// <summary>
/// Makes the client's shipped files available to <see cref="Resources"/> before any of its code runs, and registers the art
/// that each feature ships.
/// </summary>
internal static class GameContent
{
    [ModuleInitializer]
    [SuppressMessage(
        "Usage", "CA2255", Justification = "Static fields hold sprites and texts, so mounting cannot wait for start-up.")]
    internal static void Mount()
    {
        Resources.Mount(typeof(GameContent).Assembly);
        ShippedAvatars.Register();
        ShippedNames.Register();
        ShippedStickers.Register();
        ShippedItems.Register();
        Economy.LuckyWheel.LuckyWheelArt.Register();
        ShippedGroupArt.Register();
        ShippedGroupGifts.Register();
        ShippedRewardReceiver.Register();
        Social.Inbox.MailIconConfig.Register();
        Match.ServerRun.Notebook.NotebookUnityViewFactory.RegisterTemplate();
        Match.ServerRun.Assets.EliminatedItemUnityAssetContainer.RegisterShipped();
        Match.ServerRun.Assets.EmoteUnityAssetContainer.RegisterShipped();
    }
}
