using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Content;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Tools;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>
/// The group's donations, newest first, a page at a time: the next page is asked for when the list is scrolled to its end, one
/// request at a time, until the last page has come. It starts again from the first page each time its tab is shown.
/// </summary>
public sealed class DonationHistoryComponent
    : ComponentAbstract<Identifiers.DonationHistory, DonationHistoryComponent, Empty, DonationHistoryBaseFields>
{
    public const float NearTheEnd = 0.1f;

    public DonationHistoryComponent()
    {
        identifier = Identifiers.DonationHistory.Group;
        var list = new ListView("هنوز کسی به گروه هدیه نداده. تو اولین نفر باش!", Glyph.Gift);
        baseFields = new DonationHistoryBaseFields
        {
            scrollRect = list,
            messageTemplate = new(() => new DonationHistoryItem(), nameof(DonationHistoryItem)),
            donationHistory = this,
        };
        donationHistory_GroupFields = new() { messageContainer = list.Scroll.Content, contentRect = list.Scroll.Content };
    }

    public ListView scrollRect => baseFields.scrollRect;

    public DonationHistory_GroupFields donationHistory_GroupFields { get; }

    public DonationHistory_GroupFields Fields => donationHistory_GroupFields;

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    /// <summary>With 0 at the end of the list, as the history counts from its far end.</summary>
    public void OnScrollPositionChanged(float position)
    {
        if (position > NearTheEnd || !Fields.hasMoreItems || !Fields.canLoad)
            return;
        Fields.canLoad = false;
        Execute();
    }

    protected override Node Layout() => scrollRect.FillWidth();

    protected override void Awake()
    {
        baseFields.StartRoutine = ComponentStartRoutine;
        baseFields.Instantiate = ComponentInstantiate<DonationHistoryItem>;
        baseFields.Destroy = ComponentDestroy;
    }

    protected override void OnEnable()
    {
        scrollRect.Scroll.Scrolled += Scrolled;
        DataStore.Set<DonationLeaderBoardNextPage>(1);
        Execute();
        baseFields.StartRoutine?.Invoke(ResetScroll());
    }

    protected override void OnDisable()
    {
        scrollRect.Scroll.Scrolled -= Scrolled;
        foreach (var row in Fields.historyItems)
            baseFields.Destroy?.Invoke(row);
        Fields.historyItems.Clear();
        Fields.canLoad = false;
        ResetPaging();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        scrollRect.Scroll.Scrolled -= Scrolled;
        Fields.historyItems.Clear();
        ResetPaging();
    }

    private static void ResetPaging()
    {
        if (!DataStore.IsOpen)
            return;
        DataStore.Set<DonationLeaderBoardNextPage>(1);
        DataStore.Set<IsNextPageInDonationLeaderBoardNull>(0);
    }

    private void Scrolled(float _) => OnScrollPositionChanged(scrollRect.Scroll.Range <= 0 ? 0 : scrollRect.Scroll.PositionFromEnd / scrollRect.Scroll.Range);

    private IEnumerable<Yield> ResetScroll()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            yield return Yield.EndOfFrame;
            yield return Yield.EndOfFrame;
            scrollRect.Scroll.ScrollToEnd();
        }
    }
}

/// <summary>What the history's variants share: its list, its row template and the component's own ways to make and drop rows.</summary>
public sealed class DonationHistoryBaseFields
{
    public required ListView scrollRect { get; init; }

    public required Template<DonationHistoryItem> messageTemplate { get; init; }

    public required DonationHistoryComponent donationHistory { get; init; }

    public Action<IEnumerable<Yield>>? StartRoutine { get; set; }

    public Func<Template, Node, Task<DonationHistoryItem?>>? Instantiate { get; set; }

    public Func<SceneObject, Task>? Destroy { get; set; }
}

public sealed class DonationHistory_GroupFields
{
    /// <summary>Where the rows go.</summary>
    public required Node messageContainer { get; init; }

    /// <summary>The scrolled content, whose height follows its rows.</summary>
    public required Node contentRect { get; init; }

    /// <summary>A further page may be asked for.</summary>
    public bool canLoad { get; set; }

    public bool hasMoreItems { get; } = true;

    public List<DonationHistoryItem> historyItems { get; } = [];
}

/// <summary>Asks for the next page unless the last has come, and adds its rows while fewer are shown than the group has.</summary>
public sealed class DonationHistory_GroupService : ServiceAbstract<DonationHistory_GroupFields, Empty, Empty, DonationHistoryBaseFields>
{
    protected override void HandleException(Exception exception) { }

    protected override void Operation()
    {
        if (DataStore.Field<IsNextPageInDonationLeaderBoardNull>().value == 1)
            return;
        var page = Math.Max(1, DataStore.Field<DonationLeaderBoardNextPage>().value);
        LoadingOverlay.Show();
        var (shown, list) = (fields, baseFields);
        GroupScreens.RunFlow(() => Load(shown, list, DataStore.Field<LastOpenedGroup>().value, page), "to list the donation history");
    }

    private static async Task Load(DonationHistory_GroupFields shown, DonationHistoryBaseFields list, int groupId, int page)
    {
        if (await GroupRequesters.DonationHistory(groupId, page) is { } history)
            await OnSucceeded(shown, list, history);
        else
            OnFail(shown, list);
    }

    public static async Task OnSucceeded(DonationHistory_GroupFields shown, DonationHistoryBaseFields list, DonationHistoryResponse response)
    {
        LoadingOverlay.Hide();
        if (shown.historyItems.Count < response.GetResponse.Count)
        {
            foreach (var record in response.DonationHistoryModels)
            {
                var row = list.Instantiate is { } instantiate
                    ? await instantiate(list.messageTemplate, shown.messageContainer)
                    : list.messageTemplate.Instantiate(shown.messageContainer);
                if (row is null)
                    continue;
                row.setup(record);
                shown.historyItems.Add(row);
            }
        }

        if (shown.historyItems.Count > 0)
            list.scrollRect.ShowContent();
        else
            list.scrollRect.ShowEmpty();
        shown.canLoad = true;
    }

    private static void OnFail(DonationHistory_GroupFields shown, DonationHistoryBaseFields list)
    {
        LoadingOverlay.Hide();
        Log.Warning("Failed To get donation history items");
        shown.canLoad = true;
        if (shown.historyItems.Count == 0)
            list.scrollRect.ShowEmpty();
    }
}

/// <summary>One donation: the donor's face and name, the package's picture and when it was given; the player's own apart.</summary>
public sealed class DonationHistoryItem : Component
{
    public ItemLayout thisPlayersItem { get; } = new(Tone.Primary);

    public ItemLayout otherPlayersItem { get; } = new(Tone.Quiet);

    public void setup(DonationHistoryModel record)
    {
        thisPlayersItem.Row.Active = record.IsForThisPlayer;
        otherPlayersItem.Row.Active = !record.IsForThisPlayer;
        var gift = ShippedGroupGifts.Gift(record.Package.config.image);
        var face = LobbyFaces.Of(record.Player.AvatarId ?? "", $"{record.Player.ID}");
        var (day, clock) = DateTime.TryParse(record.CreatedTime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var at)
            ? DateTimeTool.ConvertDateForChatMessage(at.ToLocalTime())
            : ("", "");
        foreach (var layout in new[] { thisPlayersItem, otherPlayersItem })
        {
            layout.profileName.Text = record.Player.ProfileName ?? "";
            layout.avatar.Picture = face;
            layout.donationIcon.Sprite = gift;
            layout.dateText.Text = Persian.Digits(day);
            layout.clockText.Text = Persian.Digits(clock);
        }
    }

    protected override Node Layout() => new Stack { thisPlayersItem.Row.FillWidth(), otherPlayersItem.Row.FillWidth() }.FillWidth();

    /// <summary>One of the two layouts of a row.</summary>
    public sealed class ItemLayout
    {
        public ItemLayout(Tone tone)
        {
            Row = new ListRow(avatar, "", new Row(Gap.Small) { dateText, clockText }) { new Caption("هدیه داد", Tone.Quiet), donationIcon };
            Row.Highlight = tone == Tone.Primary ? Tone.Primary : null;
            profileName = new ProfileNameOf(Row);
        }

        public ListRow Row { get; }

        public Portrait avatar { get; } = new(side: Extent.Medium);

        public Image donationIcon { get; } = new Image().Sized(96);

        public Caption dateText { get; } = new(tone: Tone.Quiet);

        public Caption clockText { get; } = new(tone: Tone.Quiet);

        public ProfileNameOf profileName { get; }
    }

    /// <summary>The row's title, which is the donor's name.</summary>
    public sealed class ProfileNameOf(ListRow row)
    {
        public string Text
        {
            get => row.Title;
            set => row.Title = value;
        }
    }
}
