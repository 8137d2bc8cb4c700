namespace Kessik.Client.App.Home;

/// <summary>The side icon of the occasional offer. The offer may bring a title and a picture of its own.</summary>
public sealed class SpecialOfferIconPresenter() : TileButton(Emblem.Chest, Tone.Special, "ویژه")
{
    public void Setup(string iconTitleString) => Text = iconTitleString;
}
