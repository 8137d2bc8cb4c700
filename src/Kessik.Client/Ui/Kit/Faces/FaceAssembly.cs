using System.Xml.Linq;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

/// <summary>
/// Stacks the parts of a face into one picture. All parts share one view box and paint in <c>currentColor</c>;
/// what a part keeps in a group called "behind", such as long hair, goes under the body.
/// </summary>
internal static class FaceAssembly
{
    private const string BustView = "-100 -100 200 200", CloseView = "-77 -79 154 154";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite BustOf(Face face) => Assemble(BustView, [.. Layers(face)]);

    public static Sprite CloseUpOf(Face face) => Assemble(CloseView, [new("wash", face.Wash), .. Layers(face)]);

    private static IEnumerable<Layer> Layers(Face face)
    {
        yield return new("neck", face.Skin);
        yield return Part("Clothes", face.Clothes.Style, face.Clothes.Color);
        yield return Part("Heads", face.Head, face.Skin);
        yield return Part("Eyes", face.Eyes, face.Hair.Color);
        yield return Part("Mouths", face.Mouth);
        if (face.Beard is { } beard)
            yield return Part("Beards", beard, face.Hair.Color);
        yield return Part("Hair", face.Hair.Style, face.Hair.Color);
        if (face.Glasses is { } glasses)
            yield return Part("Glasses", glasses);
        if (face.Headwear is var (headwear, dye))
            yield return Part("Headwear", headwear, dye);
        foreach (var prop in face.Props)
            yield return new($"Props/{prop}", null);
    }

    private static Layer Part(string folder, Enum style, Enum? color = null) => new($"{folder}/{KitArt.FileName(style)}", color);

    private static Sprite Assemble(string view, Layer[] layers)
    {
        var key = string.Join(' ', layers);

        // The launch assembles its faces on another thread.
        lock (Made)
            return Made.TryGetValue(key, out var sprite) ? sprite : Made[key] = Draw(view, layers);
    }

    private static Sprite Draw(string view, Layer[] layers)
    {
        List<XElement> behind = [], inFront = [];
        foreach (var layer in layers)
        {
            var part = XElement.Parse(Resources.Load<string>($"Art/Faces/{layer.Path}"));
            var color = layer.Color is null ? part.Attribute("color") : new("color", Hex(layer.Color));
            var shapes = part.Elements().ToLookup(shape => shape.Attribute("id")?.Value == "behind");
            behind.Add(new(Svg + "g", color, shapes[true].Elements()));
            inFront.Add(new(Svg + "g", color, shapes[false]));
        }

        var picture = new XElement(Svg + "svg", new XAttribute("viewBox", view), behind, inFront);
        return Sprite.FromSvg(picture.ToString(SaveOptions.DisableFormatting));
    }

    private static string Hex(Enum color) => $"#{Convert.ToInt32(color):x6}";

    /// <param name="Color">Null keeps the colour that the file gives itself.</param>
    private readonly record struct Layer(string Path, Enum? Color);
}
