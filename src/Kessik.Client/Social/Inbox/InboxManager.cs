using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Caches;
using Kessik.Client.Net.Images;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;
using InboxField = Features.Core.DataManagement.Inbox;

namespace Kessik.Client.Social.Inbox;

/// <summary>
/// Keeps the operators' messages and the player's read marks. The lists are fetched only when a summary of ids has changed.
/// </summary>
public sealed class InboxManager : Service
{
    private const string SummaryCacheKey = "inbox_summary_cache";
    private const int MaxRetry = 3;

    private static readonly TimeSpan SummaryLife = TimeSpan.FromHours(3);

    private readonly List<MessageRead> readMassages = Load<InboxReadMessages, MessageRead>();
    private readonly List<InboxData> allMassages = Load<InboxField, InboxData>();
    private List<SummaryData> mandatoryDatas = [];
    private List<Action>? waitingForSummary;

    public int GetMessagesNumber => Current().Count;

    public bool IsMailRead(InboxData message) => readMassages.Contains(message.Key);

    /// <summary>The start-up task. A summary less than three hours old serves again, unless it must be <paramref name="fresh"/>.</summary>
    public void GetSummaryFromServer(Action? onSucceedCallback, Action? onFailedCallback, bool fresh = false)
    {
        waitingForSummary ??= [];
        (onSucceedCallback, onFailedCallback) = (onSucceedCallback + EndWaiting, onFailedCallback + EndWaiting);
        var cache = ServiceLocator.Find<FeatureLevelCacheScheduler>();
        if (!fresh && cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse(SummaryCacheKey) is (true, var cached)
            && StoredJson.Read<List<SummaryData>>(SummaryCacheKey, cached) is { } known)
        {
            DoProcess(known);
            return;
        }

        new InboxSummaryRequest().SendRequest(
            answer =>
            {
                cache.ScheduleCacheWithATimespan(SummaryLife, SummaryCacheKey, StoredJson.Write(answer.SummaryDatas));
                DoProcess(answer.SummaryDatas);
            },
            _ => onFailedCallback?.Invoke());

        void DoProcess(List<SummaryData> summary) => CatchUpWith(summary, onFailedCallback, () =>
        {
            mandatoryDatas = summary.FindAll(entry => entry.is_mandatory);
            onSucceedCallback?.Invoke();
        });
    }

    /// <summary>Fetches the pictures of the mandatory messages ahead of their showing.</summary>
    public void DownloadAndSaveInboxImages()
    {
        foreach (var link in Current().Where(message => message.is_mandatory)
            .SelectMany(message => new[] { message.icon_link, message.logo_link }))
            ServiceLocator.Find<ImageLoadManager>().SetImage(link, null);
    }

    /// <summary>Shows the unread mandatory messages one after the other, and calls back when the last has closed.</summary>
    public void ShowMailPopupIFIsThereMandetory(Action? onComplete)
    {
        // The home page usually loads before the summary has come.
        if (waitingForSummary is not null)
        {
            waitingForSummary.Add(() => ShowMailPopupIFIsThereMandetory(onComplete));
            return;
        }

        var next = mandatoryDatas.Select(entry => FindInboxDataByID(entry.mail_access_type, entry.id))
            .FirstOrDefault(message => message is not null && !IsMailRead(message));
        if (next is null)
            onComplete?.Invoke();
        else
            OpenInboxMessage(next, () => ShowMailPopupIFIsThereMandetory(onComplete));
    }

    /// <summary>Opens the mailbox, with what the server holds now.</summary>
    public void GetSummaryFromServerAndShowInboxPopup(Action? onSucceedCallback = null, Action? onFailedCallback = null)
    {
        LoadingOverlay.Show();
        new InboxSummaryRequest().SendRequest(answer => CatchUpWith(answer.SummaryDatas, Fail, Open), _ => Explain());

        void Open()
        {
            LoadingOverlay.Hide();
            PopupAndStateManagerInstance.OpenPopup<Popup_MailBox>().Setup(Current(), this);
            onSucceedCallback?.Invoke();
        }

        void Fail()
        {
            LoadingOverlay.Hide();
            onFailedCallback?.Invoke();
        }

        void Explain()
        {
            PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
                .Setup(title_internetIsntConnected, message_internetIsntConnected, mustDisableBackgroundButton: true)
                .DisableBackButton();
            Fail();
        }
    }

    /// <summary>Opens one message of the mailbox; one that has expired meanwhile stays shut.</summary>
    public void GetMessageDetail(MailAccessType mailAccessType, int id)
    {
        if (FindInboxDataByID(mailAccessType, id) is { } message)
            OpenInboxMessage(message, null);
    }

    private static List<T> Load<TField, T>() where TField : StringDataField =>
        StoredJson.Read<List<T>>(typeof(TField).Name, DataStore.Field<TField>().Text)?.FindAll(item => item is not null) ?? [];

    private void EndWaiting()
    {
        (var waiting, waitingForSummary) = (waitingForSummary, null);
        waiting?.ForEach(resume => resume());
    }

    private List<InboxData> Current() => allMassages.FindAll(message => !(message.TimeLeft <= TimeSpan.Zero));

    private InboxData? FindInboxDataByID(MailAccessType access, int id) =>
        Current().Find(message => message.Key == new MessageRead(id, access));

    private void OpenInboxMessage(InboxData message, Action? onClose)
    {
        PopupAndStateManagerInstance.OpenPopup<Popup_Mail>().Setup(message, onClose);
        if (IsMailRead(message))
            return;
        readMassages.Add(message.Key);
        DataStore.Set<InboxReadMessages>(StoredJson.Write(readMassages));
    }

    private void CatchUpWith(List<SummaryData> summary, Action? onFailed, Action onDone)
    {
        if (summary.Select(entry => new MessageRead(entry.id, entry.mail_access_type)).ToHashSet()
            .SetEquals(Current().Select(message => message.Key)))
            onDone();
        else
            GetAllMessage(onDone, onFailed, attemptsLeft: MaxRetry);
    }

    private void GetAllMessage(Action onDone, Action? onFailed, int attemptsLeft)
    {
        new PrivateMassagesRequest().SendRequest(
            mine => new PublicMassagesRequest().SendRequest(
                everyones =>
                {
                    FillInbox([.. mine.InboxDatas, .. everyones.InboxDatas]);
                    onDone();
                },
                Retry),
            Retry);

        void Retry(string _)
        {
            if (attemptsLeft > 1)
                GetAllMessage(onDone, onFailed, attemptsLeft - 1);
            else
                onFailed?.Invoke();
        }
    }

    /// <summary>A message that is already known keeps its content, even if the server has changed it.</summary>
    private void FillInbox(List<InboxData> mails)
    {
        var merged =
            mails.DistinctBy(mail => mail.Key).Select(mail => allMassages.Find(known => known.Key == mail.Key) ?? mail).ToList();
        allMassages.Clear();
        allMassages.AddRange(merged.OrderByDescending(message => message.created_at));
        DataStore.Set<InboxField>(StoredJson.Write(Current()));
    }
}

public sealed class InboxManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new InboxManager());
        LogInstalled(nameof(InboxManager));
    }
}
