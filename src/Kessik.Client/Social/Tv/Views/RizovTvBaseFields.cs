namespace Kessik.Client.Social.Tv;

/// <summary>What match TV's items and player slots share: the popup that shows them.</summary>
public class RizovTvBaseFields(Popup_RizovTv? popup)
{
    public Popup_RizovTv? Popup_RizovTv { get; } = popup;
}
