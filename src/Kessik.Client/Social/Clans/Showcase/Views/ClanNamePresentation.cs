using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A clan's name as the player wrote it, never read as markup.</summary>
public sealed class ClanNamePresentation(Label? name = null) : ClanPresentation<string>
{
    public Label name { get; } = name ?? new Subheading().Lines(1);

    protected override Node Layout() => name;

    protected override void Show(string data) => name.Text = data;
}
