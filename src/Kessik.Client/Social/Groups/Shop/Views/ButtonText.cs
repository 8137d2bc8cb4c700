namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The text of a button, as a field that a service writes.</summary>
public sealed class ButtonText(GameButton button)
{
    public string Text
    {
        get => button.Text;
        set => button.Text = value;
    }
}
