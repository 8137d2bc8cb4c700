namespace Kessik.Client.Social.Groups.Search;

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
