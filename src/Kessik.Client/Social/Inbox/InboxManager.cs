using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Images;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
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

    private static readonly TimeSpan SummaryLife = TimeSpan.FromHours(3);

    private MailIconConfig? _iconConfig;
    private readonly List<MessageRead> _readMassages = [];
    private Action? onShowingAllMandetoryMails;
    private readonly List<InboxData> _allMassages = [];
    private InboxData _privateMassageDetailRequest = new();
    private InboxData _publicMassageDetailRequest = new();
    private List<SummaryData> mandatoryDatas = [];
    private int _retryAmount;
    private readonly int _maxRetry = 3;

    // The home page usually loads before the summary has come, so the mandatory chain waits for it.
    private List<Action>? waitingForSummary;
    private bool showingMandatory;

    public bool IsThereAnyMandatoryToshow { get; private set; }

    /// <summary>The number of messages known.</summary>
    public int GetMessagesNumber => _allMassages.Count;

    /// <summary>The preference entry that holds one message's record, as fetched alone.</summary>
    public static string MessageKey(MailAccessType mailAccessType, int id) => $"{mailAccessType} Message {id}";

    public void Init()
    {
        LoadConfig();
        LoadInboxReadState();
        LoadAllMessagesFromCache();
    }

    /// <summary>The start-up task. A summary less than three hours old serves again, unless it must be <paramref name="fresh"/>.</summary>
    public void GetSummaryFromServer(Action? onSucceedCallback, Action? onFailedCallback, bool fresh = false)
    {
        waitingForSummary ??= [];
        (onSucceedCallback, onFailedCallback) = (onSucceedCallback + EndWaiting, onFailedCallback + EndWaiting);
        var cache = ServiceLocator.Find<FeatureLevelCacheScheduler>();
        if (!fresh && cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse(SummaryCacheKey) is (true, var cached)
            && StoredJson.Read<List<SummaryData>>(SummaryCacheKey, cached) is { } known)
        {
            DoProcess(onSucceedCallback, onFailedCallback, known);
            return;
        }

        CalledBack.Flow(FetchSummary);

        async Task FetchSummary()
        {
            var asked = await new InboxSummaryRequest().Exchange();
            if (!asked.Succeeded)
            {
                // The request has logged its failure as an error already.
                onFailedCallback?.Invoke();
                return;
            }

            var summary = asked.Answer.SummaryDatas;
            cache.ScheduleCacheWithATimespan(SummaryLife, SummaryCacheKey, StoredJson.Write(summary));
            DoProcess(onSucceedCallback, onFailedCallback, summary);
        }
    }

    /// <summary>Fetches the pictures of the mandatory messages ahead of their showing.</summary>
    public void DownloadAndSaveInboxImages()
    {
        foreach (var link in _allMassages.Where(message => message.is_mandatory)
            .SelectMany(message => new[] { message.icon_link, message.logo_link }).Where(link => !string.IsNullOrEmpty(link)))
            ServiceLocator.Find<ImageLoadManager>().SetImage(link, null);
    }

    /// <summary>Shows the unread mandatory messages one after the other, and calls back when the last has closed.</summary>
    public void ShowMailPopupIFIsThereMandetory(Action? onComplete)
    {
        if (waitingForSummary is not null)
        {
            waitingForSummary.Add(() => ShowMailPopupIFIsThereMandetory(onComplete));
            return;
        }

        // A chain already on screen goes on through what the last summary made mandatory, and then calls back this caller too.
        if (showingMandatory)
        {
            onShowingAllMandetoryMails += onComplete;
            return;
        }

        onShowingAllMandetoryMails = onComplete;
        if (!IsThereAnyMandatoryToshow)
        {
            EndChain();
            return;
        }

        showingMandatory = true;
        ShowNextMandatory();
    }

    /// <summary>
    /// Once the summary has come, the unread mandatory messages take one turn of the popup queue, so that none of them opens
    /// over another popup; <paramref name="then"/> runs when the last has closed, within that turn.
    /// </summary>
    public void EnqueueMandatoryMails(int priority, Action? then = null) => WhenSummaryKnown(() =>
        PopupAndStateManagerInstance.EnqueueAction(priority, release => ShowMailPopupIFIsThereMandetory(() =>
        {
            try
            {
                then?.Invoke();
            }
            finally
            {
                release();
            }
        })));

    /// <summary>Runs at once when no summary is on its way, and otherwise once it has come or failed.</summary>
    public void WhenSummaryKnown(Action then)
    {
        if (waitingForSummary is not null)
            waitingForSummary.Add(then);
        else
            then();
    }

    /// <summary>Opens the mailbox, with what the server holds now.</summary>
    public void GetSummaryFromServerAndShowInboxPopup(Action? onSucceedCallback = null, Action? onFailedCallback = null)
    {
        LoadingOverlay.Show();
        CalledBack.Flow(Open);

        async Task Open()
        {
            var asked = await new InboxSummaryRequest().Exchange();
            if (!asked.Succeeded)
            {
                LoadingOverlay.Hide();
                OpenErrorPopup();
                onFailedCallback?.Invoke();
                return;
            }

            var summary = asked.Answer.SummaryDatas;
            if (IsThereNewPublicMessageOnServer(summary) || IsThereNewPrivateMessageOnServer(summary))
            {
                GetAllMessage(
                    all =>
                    {
                        LoadingOverlay.Hide();
                        SaveAllMessages();
                        OpenMailBoxPopup(all);
                        onSucceedCallback?.Invoke();
                    },
                    () =>
                    {
                        LoadingOverlay.Hide();
                        onFailedCallback?.Invoke();
                    });
                return;
            }

            LoadAllMessagesFromCache();
            LoadingOverlay.Hide();
            OpenMailBoxPopup(_allMassages);
        }
    }

    /// <summary>Opens one message of the mailbox.</summary>
    public void GetMessageDetail(MailAccessType mailAccessType, int id)
    {
        if (mailAccessType == MailAccessType.Private)
            GetPrivateMassageDetail(id);
        else
            GetPublicMassageDetail(id);
    }

    public Sprite? GetIcon(CategoryType category) => IconConfigOf(category)?.iconSprite;

    public Sprite? GetLogo(CategoryType category) => IconConfigOf(category)?.logoSprite;

    /// <summary>Loads the message into the slot of its kind; a slot always holds a record.</summary>
    public bool IsThereMessageInCacheWithID(MailAccessType mailAccessType, int messageId)
    {
        LoadMessageByID(mailAccessType, messageId);
        return Slot(mailAccessType) is not null;
    }

    public bool IsMailRead(MailAccessType mailAccessType, int id) => _readMassages.Contains(new(id, mailAccessType));

    /// <summary>One without expiry never expires. One that has expired loses the record kept of it alone.</summary>
    public static bool IsThisMailExpired(InboxData message)
    {
        if (message.expiration_date is not { } expiry || expiry > Clock.LocalNow.DateTime)
            return false;
        var key = MessageKey(message.mail_access_type, message.id);
        if (Device.Preferences.HasKey(key))
            Device.Preferences.DeleteKey(key);
        return true;
    }

    private void LoadConfig() => _iconConfig = Resources.Find<MailIconConfig>(MailIconConfig.ResourceName);

    private void LoadInboxReadState()
    {
        if (StoredJson.Read<List<MessageRead>>(nameof(InboxReadMessages), DataStore.Field<InboxReadMessages>().Text) is { } marks)
            _readMassages.AddRange(marks);
    }

    private void SaveInboxReadState() => DataStore.Set<InboxReadMessages>(StoredJson.Write(_readMassages));

    private void LoadAllMessagesFromCache()
    {
        if (StoredJson.Read<List<InboxData>>(nameof(InboxField), DataStore.Field<InboxField>().Text) is not { } stored)
            return;
        _allMassages.Clear();
        _allMassages.AddRange(stored.Where(message => !IsThisMailExpired(message)));
    }

    private void SaveAllMessages() => DataStore.Set<InboxField>(StoredJson.Write(_allMassages));

    private IconConfigData? IconConfigOf(CategoryType category)
    {
        if (_iconConfig is null)
        {
            Log.Error("Please Assign the config");
            return null;
        }
        return _iconConfig.IconConfigDatas.FirstOrDefault(row => row.categoryType == category);
    }

    private void EndWaiting()
    {
        (var waiting, waitingForSummary) = (waitingForSummary, null);
        waiting?.ForEach(resume => resume());
    }

    private void DoProcess(Action? onSucceedCallback, Action? onFailedCallback, List<SummaryData> summary)
    {
        mandatoryDatas = summary.FindAll(entry => entry.is_mandatory);
        if (IsThereNewPublicMessageOnServer(summary) || IsThereNewPrivateMessageOnServer(summary))
        {
            GetAllMessage(
                _ =>
                {
                    SaveAllMessages();
                    IsThereAnyMandatoryToshow = mandatoryDatas.Count > 0;
                    onSucceedCallback?.Invoke();
                },
                onFailedCallback);
            return;
        }

        LoadAllMessagesFromCache();
        IsThereAnyMandatoryToshow = mandatoryDatas.Count > 0;
        onSucceedCallback?.Invoke();
    }

    private bool IsThereNewPublicMessageOnServer(List<SummaryData> summary) => Differs(summary, MailAccessType.Public);

    private bool IsThereNewPrivateMessageOnServer(List<SummaryData> summary) => Differs(summary, MailAccessType.Private);

    /// <summary>An id added or withdrawn on the server counts; a message changed under the same id does not.</summary>
    private bool Differs(List<SummaryData> summary, MailAccessType access) =>
        !summary.Where(entry => entry.mail_access_type == access).Select(entry => entry.id).ToHashSet()
            .SetEquals(_allMassages.Where(message => message.mail_access_type == access).Select(message => message.id));

    /// <summary>Both lists, tried again up to three failures in a row, counted across calls.</summary>
    private void GetAllMessage(Action<List<InboxData>> onSucceedCallback, Action? onFailedCallback) =>
        CalledBack.Flow(() => FetchAll(onSucceedCallback, onFailedCallback));

    private async Task FetchAll(Action<List<InboxData>> onSucceedCallback, Action? onFailedCallback)
    {
        while (!(await GetPrivateMassages() && await GetPublicMassages()))
        {
            _retryAmount++;
            if (_retryAmount < _maxRetry)
                continue;
            _retryAmount = 0;
            onFailedCallback?.Invoke();
            return;
        }

        onSucceedCallback(_allMassages);
    }

    private async Task<bool> GetPrivateMassages()
    {
        var asked = await new PrivateMassagesRequest().Exchange();
        if (asked.Succeeded)
            FillInbox(asked.Answer.InboxDatas, MailAccessType.Private);
        return asked.Succeeded;
    }

    private async Task<bool> GetPublicMassages()
    {
        var asked = await new PublicMassagesRequest().Exchange();
        if (!asked.Succeeded)
        {
            // The request has logged the failure as an error; this names the list it was.
            Log.Warning($"Getting Public Messages failed with response of {asked.Failure}");
            return false;
        }

        FillInbox(asked.Answer.InboxDatas, MailAccessType.Public);
        return true;
    }

    /// <summary>A message that is already known keeps its content, even if the server has changed it.</summary>
    private void FillInbox(List<InboxData> mails, MailAccessType mailAccessType)
    {
        foreach (var mail in mails)
        {
            if (_allMassages.Exists(known => known.Key == mail.Key) || IsThisMailExpired(mail))
                continue;
            _allMassages.Add(mail);
        }
        _allMassages.RemoveAll(known =>
            known.mail_access_type == mailAccessType && !mails.Exists(mail => mail.Key == known.Key));
        var newestFirst = _allMassages.OrderByDescending(message => message.created_at).ToList();
        _allMassages.Clear();
        _allMassages.AddRange(newestFirst);
    }

    private void ShowNextMandatory()
    {
        SummaryData? next = null;
        foreach (var entry in mandatoryDatas)
        {
            var read = IsMailRead(entry.mail_access_type, entry.id);
            // An entry whose message was never merged, having expired before, is passed over as an expired one.
            var expired = FindInboxDataByID(entry.mail_access_type, entry.id) is not { } message || IsThisMailExpired(message);
            if (!read && !expired)
            {
                next = entry;
                break;
            }
        }

        if (next is null)
        {
            EndChain();
            return;
        }

        mandatoryDatas.Remove(next);
        HomePopups.NoticeOpened();
        OpenInboxMessageByID(next.mail_access_type, next.id, mandatoryDatas.Count == 0 ? EndChain : ShowNextMandatory);
    }

    private void EndChain()
    {
        showingMandatory = false;
        (var then, onShowingAllMandetoryMails) = (onShowingAllMandetoryMails, null);
        then?.Invoke();
    }

    private InboxData? FindInboxDataByID(MailAccessType mailAccessType, int id) =>
        _allMassages.Find(message => message.Key == new MessageRead(id, mailAccessType));

    private InboxData Slot(MailAccessType mailAccessType) =>
        mailAccessType == MailAccessType.Private ? _privateMassageDetailRequest : _publicMassageDetailRequest;

    private void LoadMessageByID(MailAccessType mailAccessType, int id)
    {
        if (FindInboxDataByID(mailAccessType, id) is not { } message)
            return;
        if (mailAccessType == MailAccessType.Private)
            _privateMassageDetailRequest = message;
        else
            _publicMassageDetailRequest = message;
    }

    private void OpenInboxMessageByID(MailAccessType mailAccessType, int messageID, Action? onComplete)
    {
        LoadMessageByID(mailAccessType, messageID);
        if (mailAccessType is MailAccessType.Public or MailAccessType.Private)
            PopupAndStateManagerInstance.OpenPopup<Popup_Mail>().Setup(Slot(mailAccessType), onComplete);
        _readMassages.Add(new(messageID, mailAccessType));
        SaveInboxReadState();
    }

    private void GetPrivateMassageDetail(int id)
    {
        LoadMessageByID(MailAccessType.Private, id);
        LoadAllMessagesFromCache();
        LoadMessageByID(MailAccessType.Private, id);
        if (FindInboxDataByID(MailAccessType.Private, id) is null)
        {
            FetchMessage(new PrivateMassageDetailRequest(id), MailAccessType.Private, id, nameof(GetPrivateMassageDetail));
            return;
        }
        OpenInboxMessageByID(MailAccessType.Private, id, null);
        SaveInboxReadState();
    }

    private void GetPublicMassageDetail(int id)
    {
        LoadMessageByID(MailAccessType.Public, id);
        if (FindInboxDataByID(MailAccessType.Public, id) is null)
        {
            FetchMessage(new PublicMassageDetailRequest(id), MailAccessType.Public, id, nameof(GetPublicMassageDetail));
            return;
        }
        OpenInboxMessageByID(MailAccessType.Public, id, null);
        SaveInboxReadState();
    }

    /// <summary>A message that the known list has lost meanwhile comes from the server alone.</summary>
    private void FetchMessage(Kessik.Client.Net.PlainRequest<InboxResponseDetailData> request, MailAccessType access, int id, string operation)
    {
        LoadingOverlay.Show();
        CalledBack.Flow(Fetch);

        async Task Fetch()
        {
            var asked = await request.Exchange();
            if (!asked.Succeeded)
            {
                LoadingOverlay.Hide();
                OpenErrorPopup();
                Log.Warning($"getting response for {operation} with error :{asked.Failure} and id : {id}");
                return;
            }

            var message = asked.Answer.inboxData;
            Device.Preferences.SetString(MessageKey(access, id), StoredJson.Write(message));
            LoadingOverlay.Hide();
            PopupAndStateManagerInstance.OpenPopup<Popup_Mail>().Setup(message, null);
            _readMassages.Add(new(id, access));
            SaveInboxReadState();
        }
    }

    private void OpenMailBoxPopup(List<InboxData> mails) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_MailBox>().Setup(mails);

    private static void OpenErrorPopup() => PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
        .Setup(title_internetIsntConnected, message_internetIsntConnected, mustDisableBackgroundButton: true)
        .DisableBackButton();
}
