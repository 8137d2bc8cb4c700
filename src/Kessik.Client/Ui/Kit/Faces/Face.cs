using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

/// <summary>A person, assembled from the parts in Art/Faces. Vary one with <c>with</c>.</summary>
public sealed record Face(Skin Skin, Head Head, Eyes Eyes, Mouth Mouth, Wash Wash)
{
    /// <summary>The brows and the beard take its colour too.</summary>
    public required (Hair Style, HairColor Color) Hair { get; init; }

    public required (Clothes Style, Dye Color) Clothes { get; init; }

    public (Headwear Style, Dye Color)? Headwear { get; init; }

    public Beard? Beard { get; init; }

    public Glasses? Glasses { get; init; }

    /// <summary>Files in Art/Faces/Props, drawn over everything else in this order.</summary>
    public IReadOnlyList<string> Props { get; init; } = [];

    /// <summary>Head and shoulders on nothing, 200 units square.</summary>
    public Sprite Bust => FaceAssembly.BustOf(this);

    /// <summary>A closer view on the wash, square, to be cut to a disc or an arch.</summary>
    public Sprite CloseUp => FaceAssembly.CloseUpOf(this);

    /// <summary>The same person with more props.</summary>
    public Face Wearing(params IEnumerable<string> props) => this with { Props = [.. Props, .. props] };
}
