namespace Kessik.Client.Match.Joining.Page;

/// <summary>One seat of the table that the search fills: an empty chair, or a player who has sat down.</summary>
public sealed class FoundPlayerIndicatorIcon : Stack
{
    private readonly Token deactiveIcon = new(Glyph.User, Tone.Quiet);
    private readonly Token activeIcon = new Token(Glyph.User, Tone.Confirm).Hidden();

    public FoundPlayerIndicatorIcon() => this.Holding(deactiveIcon, activeIcon);

    public bool IsLit => activeIcon.Active;

    public void SetActiveIconActive()
    {
        (activeIcon.Active, deactiveIcon.Active) = (true, false);
        activeIcon.PopIn();
    }

    public void SetDeactiveIconActive() => (activeIcon.Active, deactiveIcon.Active) = (false, true);
}
