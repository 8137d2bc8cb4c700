using System.Globalization;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Content;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Search;

/// <summary>Finds groups by name. The results come a few at a time; a tap on one opens its profile.</summary>
public sealed class Popup_GroupSearch() : SocialBasePopup
{
    public SearchGroupByNameInputField Form { get; private set; } = null!;

    public GroupSearchBtn Results { get; } = new();

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        Form = new SearchGroupByNameInputField(Results);
        var frame = new DialogFrame(GroupSearchTexts.Title, Closing)
        {
            new Row(Gap.Small) { new Caption(GroupSearchTexts.Hint).AtStart().Grow(), new IconButton(Glyph.Help, GroupSearchToolTip.Execute) }.FillWidth(),
            Form.FillWidth(),
        };
        return frame;
    }
}

/// <summary>The search form: name, an optional group id, and the messages for no result and for a malformed id.</summary>
public sealed class SearchGroupByNameInputField : Column
{
    private const float Seconds = 0.2f;

    public SearchGroupByNameInputField(GroupSearchBtn results) : base(Gap.Small)
    {
        Results = results;
        popupBackground = new Stack { results.FillWidth().FillHeight() }.FillWidth().Tall(0).Masked();
        Add([
            groupNameInputField, groupIdInputField,
            new GameButton(Tone.Primary, GroupSearchTexts.Search, Execute) { Icon = Glyph.Search },
            errorMessageForInvalidGroupId, divider, errorMessage, popupBackground,
        ]);
    }

    public GroupSearchBtn Results { get; }

    public TextField groupNameInputField { get; } = new(GroupSearchTexts.NamePlaceholder, Glyph.Group) { Title = GroupSearchTexts.Name };

    public TextField groupIdInputField { get; } = new(GroupSearchTexts.IdPlaceholder, Glyph.Tag) { Title = GroupSearchTexts.Id };

    public Paragraph errorMessage { get; } = new Paragraph(GroupSearchTexts.NotFound, Tone.Danger).Hidden();

    public Paragraph errorMessageForInvalidGroupId { get; } = new Paragraph(GroupSearchTexts.InvalidId, Tone.Danger).Hidden();

    /// <summary>The results' area, whose height follows the search.</summary>
    public Node popupBackground { get; }

    /// <summary>The share of its full height that the area takes with results, without and before a search.</summary>
    public float yScaleForSearchResults { get; init; } = 1;

    public float yScaleForNotFound { get; init; }

    public float yScaleForDefault { get; init; }

    public Divider divider { get; } = new() { Opacity = 0 };

    /// <summary>The area's height with results.</summary>
    public float FullHeight { get; init; } = 720;

    public void Execute() => GroupSearchForm.Run(this, groupIdInputField.Text, build: Results.Execute);

    internal void Grow(float share) => popupBackground.ResizeTo(new(popupBackground.Size.X, FullHeight * share), Seconds);

    internal void Reveal() => divider.FadeTo(1, Seconds);

    protected override void OnEnable()
    {
        base.OnEnable();
        divider.Opacity = 0;
        errorMessage.Active = errorMessageForInvalidGroupId.Active = false;
        popupBackground.Height = FullHeight * yScaleForDefault;
    }
}

/// <summary>What the form and the search button's fields holder have in common, and the search itself.</summary>
public static class GroupSearchForm
{
    public static void Run(SearchGroupByNameInputField form, string id, Action<List<GroupResponse>> build) => Run(
        form.groupNameInputField.Text, id, form.errorMessage, form.errorMessageForInvalidGroupId, build,
        sent: () => { form.Grow(form.yScaleForSearchResults); form.Reveal(); },
        none: () => form.Grow(form.yScaleForNotFound));

    public static void Run(GroupBtn_SearchFields fields, string id, Action<List<GroupResponse>> build) => Run(
        fields.groupNameInputField.Text, id, fields.errorMessage, fields.errorMessageForInvalidGroupId, build,
        sent: () => { fields.Grow(fields.yScaleForSearchResults); fields.divider?.FadeTo(1, 0.2f); },
        none: () => fields.Grow(fields.yScaleForNotFound));

    /// <summary>Puts the text in, fades it in and shakes it once, with the hard error sound.</summary>
    public static void ShowMessage(string text, Label widget)
    {
        widget.Text = text;
        widget.Opacity = 0;
        widget.Scale = Vector2.One;
        widget.Active = true;
        widget.FadeTo(1, 0.1f);
        widget.ShakePosition(new(5, 0), 0.25f, jolts: 20).Delayed(0.1f);
        AudioManager.Play(SoundType.HardError);
    }

    private static void Run(
        string name, string id, Label notFound, Label invalidId, Action<List<GroupResponse>> build, Action sent, Action none)
    {
        LoadingOverlay.Show();
        invalidId.Active = false;
        if (id != "" && !InputFieldChecker.IsGroupIdValid(id))
        {
            LoadingOverlay.Hide();
            ShowMessage(invalidId.Text, invalidId);
            return;
        }
        RunFlow(() => Search(), "to search for groups");

        // The form makes room for the results as soon as the search is sent.
        async Task Search()
        {
            var search = GroupRequesters.SearchByName(name);
            sent();
            var results = await search;
            LoadingOverlay.Hide();
            if (results is null)
            {
                Toast(ToastKey.DataFetchError);
                return;
            }
            build(results);
            if (results.Count > 0)
            {
                notFound.Active = false;
                return;
            }
            none();
            ShowMessage(notFound.Text, notFound);
        }
    }
}

/// <summary>The results: the first few rows show, and "view more" reveals as many again on each tap.</summary>
public sealed class GroupSearchBtn : Column
{
    private readonly ScrollView scroll = new(Axis.Vertical, Gap.Small);

    public GroupSearchBtn() : base(Gap.Small)
    {
        Add(scroll.FillWidth().Grow());
        Vertical = Align.Stretch;
    }

    public Node content => scroll.Content;

    public int amountOfDefaultSearchItems { get; init; } = 5;

    /// <summary>A result row, and the view-more button that follows the rows.</summary>
    public Template<GroupSearchSingleRow> groupSearchSingleRow { get; init; } = RowTemplate;

    public Template<ViewMoreBtn> viewMore { get; init; } = ViewMoreTemplate;

    /// <summary>The result rows, in result order.</summary>
    public List<Node> GetAllSearchResults { get; } = [];

    public ViewMoreBtn? ViewMore => content.Children.OfType<ViewMoreBtn>().FirstOrDefault();

    public void Execute(List<GroupResponse> results)
    {
        content.DestroyChildren();
        GetAllSearchResults.Clear();
        Build(
            results, content, amountOfDefaultSearchItems, GetAllSearchResults, (template, parent) => template.InstantiateUntyped(parent) as Node,
            groupSearchSingleRow, viewMore);
    }

    /// <summary>Rows for the results under <paramref name="content"/>, those past the first few hidden, then "view more".</summary>
    public static void Build(
        List<GroupResponse> results, Node content, int shown, List<Node> rows, Func<Template, Node, Node?> instantiate,
        Template? rowTemplate = null, Template? viewMoreTemplate = null)
    {
        foreach (var (group, index) in results.Select((group, index) => (group, index)))
        {
            if (instantiate(rowTemplate ?? RowTemplate, content) is not GroupSearchSingleRow row)
                continue;
            row.Setup(group);
            row.Active = index < shown;
            rows.Add(row);
        }
        if (results.Count >= shown && instantiate(viewMoreTemplate ?? ViewMoreTemplate, content) is ViewMoreBtn more)
            more.Setup(rows, shown);
    }

    internal static Template<GroupSearchSingleRow> RowTemplate => field ??= new(() => new GroupSearchSingleRow(), "GroupSearchSingleRow");

    internal static Template<ViewMoreBtn> ViewMoreTemplate => field ??= new(() => new ViewMoreBtn(), "ViewMore");
}

/// <summary>Reveals as many hidden result rows as show at first, and goes once every row is shown.</summary>
public sealed class ViewMoreBtn : GameButton
{
    private List<Node> rows = [];
    private int step;

    public ViewMoreBtn() : base(Tone.Quiet, GroupSearchTexts.ViewMore, size: ButtonSize.Small)
    {
        Icon = Glyph.ChevronDown;
        Clicked += Execute;
    }

    public void Setup(List<Node> results, int amount) => (rows, step) = (results, amount);

    public void Execute()
    {
        Active = true;
        foreach (var row in rows.Where(row => !row.Active).Take(step).ToList())
            row.Active = true;
        if (rows.All(row => row.Active))
            Active = false;
        BringToFront();
    }
}

/// <summary>One group found: name, id, members against places, who may join, avatar. A tap opens its profile.</summary>
public sealed class GroupSearchSingleRow : KitButton
{
    public GroupSearchSingleRow()
    {
        var row = new ListRow(new Stack { groupAvatar.Sized(Extent.Large) }, "", new Row(Gap.Medium)
        {
            id, new Row(Gap.Tiny) { new Icon(Glyph.Group, Extent.Tiny, Tone.Quiet), memberCount }, groupTypeText,
        });
        this.FillWidth().Add(row);
        Clicked += Execute;
    }

    public Caption id { get; } = new();

    /// <summary>"places / members", read right to left as the rest of the row is: the members come first.</summary>
    public Caption memberCount { get; } = new() { Direction = TextDirection.RightToLeft };

    public Caption groupTypeText { get; } = new();

    public Image groupAvatar { get; } = new();

    public string groupName => FindAll<ListRow>().First().Title;

    public GroupResponse searchGroupDto { get; private set; } = new();

    public void Setup(GroupResponse group)
    {
        searchGroupDto = group;
        FindAll<ListRow>().First().Title = group.Name ?? "";
        id.Text = Persian.Code($"{group.Id}");
        memberCount.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", Persian.Digits(group.Capacity), Persian.Digits(group.MembersCount));
        (string Text, Color Color)? type = group.JoinMemberState switch
        {
            "open" => (GroupSearchTexts.Open, Settings.GroupSettingTypeOption.ColourOf(GroupAccessibilityType.open)),
            "close" => (GroupSearchTexts.Close, Settings.GroupSettingTypeOption.ColourOf(GroupAccessibilityType.close)),
            "request_only" => (GroupSearchTexts.RequestOnly, Settings.GroupSettingTypeOption.ColourOf(GroupAccessibilityType.request_only)),
            _ => null,
        };
        if (type is { } shown)
            (groupTypeText.Text, groupTypeText.Color) = shown;
        groupAvatar.Sprite = ShippedGroupArt.Avatar(group.Image);
    }

    /// <summary>Opens the group's profile, once the player's own groups are known.</summary>
    public void Execute() => RunFlow(() => Open(searchGroupDto.Id), "to open a found group");

    private static async Task Open(int groupId)
    {
        OpenGroup = groupId;
        LoadingOverlay.Show();
        var mine = await GroupRequesters.MyGroups();
        LoadingOverlay.Hide();
        if (mine is null)
            Toast(ToastKey.DataFetchError);
        else
            Popups.OpenPopup<Popup_GroupProfile>();
    }
}

/// <summary>The help button: what the search does, and the three kinds of group.</summary>
public static class GroupSearchToolTip
{
    public static void Execute() => Popups.OpenPopup<Popup_Guide>().Setup("", GroupStaticTexts.SearchInfoContent, GroupStaticTexts.Confirm);
}

/// <summary>The holder of the search button's own widgets.</summary>
public sealed class GroupBtn_SearchFields
{
    public Template<GroupSearchSingleRow> groupSearchSingleRow { get; init; } = GroupSearchBtn.RowTemplate;

    public Template<ViewMoreBtn> viewMore { get; init; } = GroupSearchBtn.ViewMoreTemplate;

    public required Node content { get; init; }

    public int amountOfDefaultSearchItems { get; init; } = 5;

    public List<Node> GetAllSearchResults { get; } = [];

    public required TextField groupNameInputField { get; init; }

    public required TextField groupIdInputField { get; init; }

    public required Label errorMessage { get; init; }

    public required Label errorMessageForInvalidGroupId { get; init; }

    public Node? divider { get; init; }

    /// <summary>The results' area, whose height follows the search as the form's does.</summary>
    public Node? popupBackground { get; init; }

    public float yScaleForSearchResults { get; init; } = 1;

    public float yScaleForNotFound { get; init; }

    public float yScaleForDefault { get; init; }

    /// <summary>The area's height with results.</summary>
    public float FullHeight { get; init; } = 720;

    /// <summary>How rows are made and taken away, where the search button's service has no functions of its own.</summary>
    public Func<Template, Node, Node?>? Instantiate { get; init; }

    public Action<Node>? Destroy { get; init; }

    internal void Grow(float share) => popupBackground?.ResizeTo(new(popupBackground.Size.X, FullHeight * share), 0.2f);
}

public static class GroupSearchTexts
{
    public const string Title = "جستجوی گروه";
    public const string Hint = "نام گروه را بنویس و جستجو کن.";
    public const string Name = "نام گروه";
    public const string NamePlaceholder = "نام گروهی که دنبالش هستی";
    public const string Id = "شناسهٔ گروه (اختیاری)";
    public const string IdPlaceholder = "مثلاً G-1234567";
    public const string Search = "جستجو";
    public const string NotFound = "گروهی با این نام پیدا نشد.";
    public const string InvalidId = "شناسهٔ گروه باید G- و هفت رقم باشد.";
    public const string ViewMore = "بیشتر";
    public const string Open = "باز";
    public const string Close = "بسته";
    public const string RequestOnly = "خصوصی";
}
