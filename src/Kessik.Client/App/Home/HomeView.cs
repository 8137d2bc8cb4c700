using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Localization;

namespace Kessik.Client.App.Home;

/// <summary>The tea house's window between two lanterns, the side icons, and the two ways to play.</summary>
/// <remarks>
/// On a short page (a wide window) the buttons under the play button stand side by side, and the side icons reach down
/// beside the play button, so that the window keeps room for its arch above the supporters' banner and the icons stay
/// clear of the lanterns.
/// </remarks>
internal sealed class HomeView : Node
{
    private const float SideWidth = 152, IconStagger = 0.08f;

    /// <summary>A page shorter than this is short: the buttons under the play button stand side by side.</summary>
    public const float ShortPageBelow = 1760;

    /// <summary>On a short page the supporters' banner is a little smaller, so that the arch shows above it.</summary>
    private const float ShortPageBannerScale = 0.85f;

    /// <summary>How far below the window's top the lanterns hang: the side icons keep below it.</summary>
    private const float LanternsReach = 160;

    /// <summary>The play button's place: its padding above and the button itself.</summary>
    private const float PlayRowHeight = Gap.Medium + 180;

    private readonly ArchScene window = new();
    private readonly Lantern[] lanterns = [new(-430, drop: 280), new(430, drop: 280)];
    private readonly Column rightSideIconsParent = new(Gap.Medium), leftSideIconsParent = new(Gap.Medium);
    private readonly PriceTag newStartMatchButtonCost = new PriceTag().Hidden();
    private readonly Ways ways;

    public HomeView(Action findMatch, Action createFriendlyMatch, Action hiddenButtonPressed)
    {
        FindMatchButton = new(Tone.Primary, "شروع بازی", findMatch, ButtonSize.Hero);
        FriendlyMatchButton = new(Tone.Secondary, "بازی دوستانه", createFriendlyMatch, ButtonSize.Large) { IsSilent = true };
        FindMatchButton.Add(newStartMatchButtonCost.At(Anchor.Top, Anchor.Bottom, 0, -Gap.Medium).Floating());
        ways = new Ways(FriendlyMatchButton, GameModesPlace);
        Add(lanterns);
        Add(new Column(Gap.Large)
        {
            new Node
            {
                window.Fill(new Insets(110, 0)),
                new KitButton(hiddenButtonPressed) { IsSilent = true }.At(Anchor.Top).Sized(Extent.Touch),
                new SideIcons(rightSideIconsParent, leftSideIconsParent).Fill(new Insets(0, 0, -(PlayRowHeight + Gap.Large), 0)),
                SupportBannerPlace.At(Anchor.Bottom, Anchor.Bottom, 0, Gap.Small).Wide(Stage.Width - 2 * SideWidth - Gap.Medium),
            }.FillWidth().Grow(),
            new Stack
            {
                new Glow(Stage.Width) { Height = 420, Alpha = 0.5f },
                FindMatchButton,
            }.Padded(new Insets(Gap.Medium, 0, 0, 0)),
            ways.FillWidth(),
        }.Fill(new(TopBar.UsualHeight + Gap.Medium, 0, NavigationController.BarHeight + Extent.Touch, 0)));
    }

    public GameButton FindMatchButton { get; }

    public GameButton FriendlyMatchButton { get; }

    /// <summary>Where the supporters' banners turn, at the foot of the window.</summary>
    public Stack SupportBannerPlace { get; } = new Stack { Name = "SupportBannerPlace" };

    /// <summary>Where the game-mode chooser puts its button, when the server switches the chooser on.</summary>
    public Node GameModesPlace { get; } = new Node { Name = "GameModes" }.FillWidth().Tall(132).Hidden();

    /// <summary>No cost, or one that the server has not told yet, hides the tag.</summary>
    public void ShowCost(int? coins)
    {
        newStartMatchButtonCost.Reveal(coins >= 0);
        newStartMatchButtonCost.Counter.Text = Persian.Times(coins ?? 0);
    }

    public T AddAtRight<T>(T icon) where T : TileButton => AddIcon(rightSideIconsParent, icon);

    public T AddAtLeft<T>(T icon) where T : TileButton => AddIcon(leftSideIconsParent, icon);

    public T AddAtRight<T>(Template<T> template) where T : TileButton => AddAtRight(template.Instantiate(rightSideIconsParent));

    public T AddAtLeft<T>(Template<T> template) where T : TileButton => AddAtLeft(template.Instantiate(leftSideIconsParent));

    /// <summary>The sponsors' icons stand among the icons on the left, after those of the game's own features.</summary>
    public T AddAtSide<T>(Template<T> template) where T : TileButton => AddAtLeft(template.Instantiate(sideIconsParent));

    /// <summary>Where the sponsors' icons go.</summary>
    public Column sideIconsParent => leftSideIconsParent;

    /// <summary>The column of icons on the left, for icons that come and go with what the server says.</summary>
    public Column LeftSideIcons => leftSideIconsParent;

    protected override void Start()
    {
        window.FadeIn();
        FindMatchButton.PopIn(0.1f);
        FriendlyMatchButton.PopIn(0.2f);
    }

    protected override void OnEnable() => StartRoutine(Live());

    protected override void Arrange(Vector2 size)
    {
        var isShort = size.Y < ShortPageBelow;
        ways.SideBySide = isShort;
        SupportBannerPlace.Scale = new(isShort ? ShortPageBannerScale : 1);
    }

    private static T AddIcon<T>(Column side, T icon) where T : TileButton
    {
        side.Add(icon.With(it => it.MaxSize = it.MaxSize with { X = SideWidth }));
        icon.PopIn(IconStagger * side.Children.Count);
        return icon;
    }

    /// <summary>
    /// Something small happens every few seconds while the page is in sight. In between nothing moves, so an idle page draws
    /// nothing.
    /// </summary>
    private IEnumerable<Yield> Live()
    {
        var random = Chance.Fork();
        for (var beat = 0; ; beat++)
        {
            yield return Yield.Seconds(1.5 + random.NextDouble() * 1.5);

            // Nothing stirs while another page of the bar has slid home aside: its faces would be made for nobody to see.
            if (!WorldRect.Overlaps(Stage.Root.WorldRect))
                continue;
            window.Stir(random);
            if (beat % 4 == 0)
                Array.ForEach(lanterns, lantern => lantern.Sway(1.5f + random.NextSingle()));
            else if (beat % 4 == 2 && FindMatchButton.Interactable)
                FindMatchButton.PunchScale(0.03f, 0.9f, swings: 2);
        }
    }

    /// <summary>
    /// The friendly match's button over the game modes' one, or the two side by side, the friendly one at the right, on a
    /// short page. Side by side, both shrink alike if the page's width does not hold them.
    /// </summary>
    private sealed class Ways : Node
    {
        private readonly GameButton friendly;
        private readonly Node modes;

        public Ways(GameButton friendly, Node modes)
        {
            (this.friendly, this.modes) = (friendly, modes);
            Fit = Fit.Height;
            Add(friendly);
            Add(modes);
        }

        public bool SideBySide { get; set => SetAndLayOut(ref field, value); }

        private bool Beside => SideBySide && modes.Active;

        protected override Vector2 Measure(float width)
        {
            var (friendlyHeight, modesHeight) = (friendly.PreferredSize(width).Y, modes.Active ? modes.PreferredSize(width).Y : 0);
            return new(width, !modes.Active ? friendlyHeight
                : Beside ? Math.Max(friendlyHeight, modesHeight) * BesideScale(width)
                : friendlyHeight + Gap.Large + modesHeight);
        }

        protected override void Arrange(Vector2 size)
        {
            var friendlySize = friendly.PreferredSize(size.X);
            var modesHeight = modes.Active ? modes.PreferredSize(size.X).Y : 0;
            if (!Beside)
            {
                friendly.Scale = modes.Scale = Vector2.One;
                Place(friendly, new Rect((size.X - friendlySize.X) / 2, size.Y - friendlySize.Y, friendlySize.X, friendlySize.Y));
                Place(modes, new Rect(0, 0, size.X, modesHeight));
                return;
            }

            var scale = BesideScale(size.X);
            friendly.Scale = modes.Scale = new(scale);
            // Each is as wide as the friendly button.
            var (middle, half) = (size.X / 2, friendlySize.X * scale / 2 + Gap.Small / 2);
            Place(friendly, Centred(middle + half, friendlySize));
            Place(modes, Centred(middle - half, new(friendlySize.X, modesHeight)));

            Rect Centred(float x, Vector2 natural) =>
                new(x - natural.X / 2, (size.Y - natural.Y) / 2, natural.X, natural.Y);
        }

        private float BesideScale(float width)
        {
            var needed = 2 * friendly.PreferredSize(width).X + Gap.Small + 2 * Gap.Large;
            return Math.Min(1, width / needed);
        }
    }

    /// <summary>
    /// Holds the two columns of side icons with their middles a little below the middle of the window. The node reaches down
    /// beside the play button, where a column may go when the window is short; a column keeps its top below the lanterns,
    /// and when the taller column does not fit between them and the node's foot both shrink alike until it does, so no icon
    /// meets a lantern or slips under the top bar however many the server shows and however short the page is.
    /// </summary>
    private sealed class SideIcons : Node
    {
        // A column's middle, as a share of the window's height counted from its foot.
        private const float Middle = 0.36f;

        // How far the node reaches below the window: beside the play button.
        private const float Below = PlayRowHeight + Gap.Large;

        private readonly Column right, left;

        public SideIcons(Column right, Column left)
        {
            (this.right, this.left) = (right, left);
            right.Pivot = Anchor.TopRight;
            left.Pivot = Anchor.TopLeft;
            Add(right);
            Add(left);
        }

        protected override void Arrange(Vector2 size)
        {
            var (rightHeight, leftHeight) = (right.PreferredSize(SideWidth).Y, left.PreferredSize(SideWidth).Y);
            var taller = Math.Max(rightHeight, leftHeight);
            var highest = Math.Max(0, size.Y - LanternsReach);
            var scale = taller > highest && highest > 0 ? highest / taller : 1;
            PlaceColumn(right, rightHeight, size.X - SideWidth - Gap.Tiny);
            PlaceColumn(left, leftHeight, Gap.Tiny);

            void PlaceColumn(Column column, float height, float x)
            {
                column.Scale = new(scale);
                var top = Math.Clamp(Below + (size.Y - Below) * Middle + height * scale / 2, height * scale, highest);
                Place(column, new Rect(x, top - height, SideWidth, height));
            }
        }
    }
}
