using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>What a daily package's item is for, in a line or two beneath its amount.</summary>
public sealed class PreviewPackageDescriptionUnityView : ShopAttributeUnityView
{
    public Paragraph descriptionText { get; } = new Paragraph("", Tone.Quiet).FillWidth().Lines(3);

    public void SetDescription(string description) => descriptionText.Text = description;

    protected override Node Arrange() => descriptionText;
}
