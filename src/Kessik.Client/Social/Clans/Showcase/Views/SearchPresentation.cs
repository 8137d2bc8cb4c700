using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>The search bar of the clan list: a clan's name, and the button that looks for it.</summary>
public sealed class SearchPresentation : Component
{
    public const string Placeholder = "نام اتحاد را بنویس";
    public const string SearchText = "جستجو";

    public TextField Field { get; } = new(Placeholder, Glyph.Search);

    public TextInput clanIdText => Field.Input;

    public GameButton searchButton { get; } = new(Tone.Secondary, SearchText, size: ButtonSize.Small) { Icon = Glyph.Search };

    protected override Node Layout()
    {
        Field.Input.CharacterLimit = ClanShowcaseTexts.SearchLongest;
        return new Row(Gap.Small) { Field.Grow(), searchButton }.FillWidth();
    }
}
