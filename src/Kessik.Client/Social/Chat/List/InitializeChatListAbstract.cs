using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// Rebuilds the player's conversations from the server, or repairs one: drops broken records, wipes them once after
/// installation, fills each conversation with its newest page, applies the unread counts and says when it is done. The
/// private and group runs say where their data comes from and how a page is written. A refill that fails ends at once,
/// and its opener is told. What is logged are ids and counts, never lines.
/// </summary>
public abstract class InitializeChatListAbstract<TFields, TResponse, TComponentDto, TBaseField, TCacheType>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
    where TComponentDto : InitializeChatListDto
    where TBaseField : InitializeChatListFields
    where TCacheType : ChatCache
{
    protected SocketIOManager? socketIOManager;

    /// <summary>Refills finished in this run; only logged.</summary>
    protected int arrangeEnd;

    protected SocialServerManager? socialServerManager;

    protected IChatManager<TCacheType>? chatManager;

    /// <summary>Merged items of a private run; −1 at its start. Only logged.</summary>
    protected int itemCount;

    /// <summary>One conversation of a summary: the contact or group, and how many lines the server counts unread.</summary>
    public sealed record SummeryModel(int Id, int Count);

    /// <summary>The chat manager that the run fills; a run without one fails at once.</summary>
    protected IChatManager<TCacheType> Manager =>
        chatManager ?? throw new InvalidOperationException($"The chat list {Identifier} runs without its chat manager.");

    protected string? OwnId => socketIOManager?.MySocketId ?? ChatCache.myId;

    protected override void Operation()
    {
        SetServerManager();
        arrangeEnd = 0;
        baseFields.fixingCache.Clear();
        SetManager();
        RemoveBrokenCaches();
        ClearCache();
        socketIOManager = OwningSocialManager()?.socketIOManager;
        StartGivingData();
        Kessik.Engine.Log.Info("#IntializeChatList# " + Identifier + " Execute");
    }

    protected override void HandleException(Exception exception)
    {
    }

    protected abstract SocialManager? OwningSocialManager();

    protected abstract void SetServerManager();

    protected abstract void StartGivingData();

    protected abstract bool RemoveCache(int cacheShouldFix);

    /// <summary>Asks a page of history; the callback gets the page, or <paramref name="onFailed"/> runs.</summary>
    protected abstract IEnumerable<Yield> ListChats(string id, Action<object> callback, Action onFailed);

    /// <summary>Writes a page, oldest line first, into the conversation's record.</summary>
    protected abstract void WritePage(string id, object page, int count);

    protected abstract void ReloadChaches();

    protected abstract void SetManager();

    /// <summary>Fills one conversation with its newest page, then says so.</summary>
    protected virtual IEnumerable<Yield> AppendOrFixCache(string id, int count)
    {
        var entry = (id, Clock.UtcNow);
        baseFields.fixingCache.Add(entry);
        object? reply = null;
        var failed = false;
        Start(ListChats(id, page => reply = page, () => failed = true));
        while (reply is null && !failed)
            yield return Yield.Frame;
        if (reply is null)
        {
            EndFailedRefill(id, entry);
            yield break;
        }

        Log("refill", id);
        WritePage(id, reply, count);
        arrangeEnd++;
        CheckInitializeWillBeCompelete(id);
        baseFields.fixingCache.Remove(entry);
    }

    /// <summary>A page of a refill was refused: it is logged, and the refill is told.</summary>
    protected static void PageFailed(string failure, Action onFailed)
    {
        Kessik.Engine.Log.Warning("InitializeChatList : Faild : " + failure);
        onFailed();
    }

    protected void Start(IEnumerable<Yield> routine)
    {
        if (baseFields.StartRoutine is { } start)
            start(routine);
        else
            Kessik.Engine.Log.Warning("#IntializeChatList# no component runs the routines yet.");
    }

    /// <summary>Whether every cache is sound; the broken ones are dropped by <see cref="RemoveBrokenCaches"/>.</summary>
    public bool FixAllCaches() => chatManager?.ChatLists.All(cache => cache.id is not null) ?? true;

    /// <summary>The list or the summary could not be had: the network's doing, which the toast tells, so no error of the game's.</summary>
    public void OnFail(string failure)
    {
        Kessik.Engine.Log.Warning("InitializeChatList : Faild : " + failure);
        baseFields.DisableLoading?.Invoke();
        Kessik.Core.Services.ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.DataFetchError, 3, TriggerPlace.Instantly);
    }

    public void RemoveBrokenCaches()
    {
        if (chatManager is null)
            return;
        if (chatManager.ChatLists.RemoveAll(cache => cache.id is null) > 0)
            chatManager.UpdateChatListCache();
    }

    public void FixSpecificCache(IEnumerable<SummeryModel> models)
    {
        Log("Fix specific cache", dto.CacheShouldFix);
        if (models.FirstOrDefault(model => model.Id == dto.CacheShouldFix) is { } found)
            Start(AppendOrFixCache(Text(dto.CacheShouldFix), found.Count));
        else
            dto.CacheInitilizingEnded?.Invoke(RemoveCache(dto.CacheShouldFix));
    }

    /// <summary>Empties every conversation once, the first time the chat list runs after installation.</summary>
    public void ClearCache()
    {
        if (DataStore.FieldOrNull<InitializeChats>() is not { } wiped || wiped.value || chatManager is null)
            return;
        chatManager.ChatLists.Clear();
        chatManager.UpdateChatListCache();
        DataStore.Set<InitializeChats>(true);
    }

    public static void Log(string comment, object? value) =>
        Kessik.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "#IntializeChatList# {0} : {1}", comment, value));

    public void CheckInitializeWillBeCompelete(string id)
    {
        Log("CheckInitializeWillBeCompelete", id);
        Log("arrangeEnd", arrangeEnd);
        Log("itemCount", itemCount);
        baseFields.fixingCache.RemoveAll(entry => entry.id == id);
        if (socketIOManager?.Connected == true)
        {
            ReloadChaches();
            if (baseFields.socketConnectError is { } marker)
                marker.Active = false;
        }

        if (dto.CacheShouldFix != 0 && id == Text(dto.CacheShouldFix))
            dto.CacheInitilizingEnded?.Invoke(false);
    }

    protected static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A refill whose page could not be had ends here: it is unregistered, and a waiting opener is released.</summary>
    private void EndFailedRefill(string id, (string id, DateTime start) entry)
    {
        baseFields.fixingCache.Remove(entry);
        if (dto.CacheShouldFix != 0 && id == Text(dto.CacheShouldFix))
        {
            baseFields.DisableLoading?.Invoke();
            dto.CacheInitilizingEnded?.Invoke(false);
        }
    }
}
