using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Views;

/// <summary>How a <see cref="PopupView"/> opens and closes. The eases and the starting scale serve other views.</summary>
public sealed class PopupViewConfig : Component
{
    public Ease openEaseType { get; set; } = Ease.InOutExpo;
    public float openDuration { get; set; } = 0.5f;
    public Ease closeEaseType { get; set; } = Ease.InOutExpo;
    public float closeDuration { get; set; } = 0.2f;
    public float startingScale { get; set; }
    public float endingScale { get; set; } = 1;

    /// <summary>Gives the view a dark background and its button, unless they are set by hand.</summary>
    public bool isDarkBackgroundActive { get; set; }

    public Graphic? darkBackgroundImage { get; set; }
    public Button? darkBackgroundButton { get; set; }
    public float darkBackgroundAlpha { get; set; } = 0.7f;

    /// <summary>The part that scales and fades; by default, all that the view lays out.</summary>
    public Node? content { get; set; }

    /// <summary>Whether a tap on the background closes the view.</summary>
    public bool canForceClose { get; set; }
}
