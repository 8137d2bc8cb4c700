namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>
/// A developer's tool for writing an offer's "image": <see cref="GenerateJson"/> writes <see cref="aloModel"/> into
/// <see cref="output"/>, and <see cref="ImportJson"/> reads <see cref="input"/> into it. The game never uses it.
/// </summary>
public sealed class ALOModelJsonCreator
{
    public const string MenuName = "AdvancedLimitedOffer/ALOModelJsonCreator", FileName = "ALOModelJsonCreator";

    public string input { get; set; } = "";

    public ALOModel? aloModel { get; set; } = new();

    public string output { get; set; } = "";

    public void GenerateJson() => output = OfferJson.Write(aloModel);

    public void ImportJson() => aloModel = OfferJson.Read<ALOModel>(input);
}
