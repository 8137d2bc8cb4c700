using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// What an opener of a private chat does first: a conversation whose refill began less than half a minute ago waits, and
/// one that is opened has its newest page fetched before its view shows.
/// </summary>
public static class ChatRepair
{
    public static readonly TimeSpan RefillPatience = TimeSpan.FromSeconds(30);

    public static InitializeChatListComponent? Initializer =>
        Objects_Meta.InitializeChatLists.FirstOrDefault(component =>
            component.identifier == Identifiers.InitializeChatlist.Social && component.IsAlive());

    /// <summary>Opens a conversation unless its refill is still young; any fault on the way opens it anyway.</summary>
    public static void Open(string? chatId, Action create)
    {
        try
        {
            if (Initializer?.baseFields.fixingCache is not { } refills
                || refills.FirstOrDefault(entry => entry.id == chatId) is not { id: not null } found)
            {
                create();
                return;
            }

            if ((Clock.UtcNow - found.start).Duration() < RefillPatience)
            {
                ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.PleaseTryAgainLater, 3, TriggerPlace.Instantly);
                return;
            }

            create();
            refills.RemoveAll(entry => entry.id == chatId);
        }
        catch (Exception error)
        {
            Log.Info($"#ChatRoomItemView# open chat exception : {error.Message}");
            create();
        }
    }

    /// <summary>Fetches the conversation's newest page, then shows its view; without the chat list's initializer it shows it at once.</summary>
    public static void Refix(string? chatId, Action disableLoading, Action<bool> show)
    {
        if (Initializer is not { } initializer || !int.TryParse(chatId, out var id))
        {
            show(false);
            return;
        }

        initializer.baseFields.DisableLoading = disableLoading;
        initializer.Execute(new InitializeChatListDto { CacheShouldFix = id, CacheInitilizingEnded = show });
    }
}
