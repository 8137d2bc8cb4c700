using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>
/// A number of cups, kept as a number and shown in Persian digits: what the settings send is <see cref="Value"/>, never the
/// text on screen.
/// </summary>
public sealed class CupsLabel : Row
{
    private readonly Paragraph text = new();

    public CupsLabel() : base(Gap.Tiny) => Add([new Icon(Emblem.Cup, Extent.Small), text]);

    public int Value
    {
        get;
        set => text.Text = Persian.Digits(field = value);
    }

    public string Text => text.Text;
}
