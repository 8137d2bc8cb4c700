using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Localization;

namespace Kessik.Client.App.Home;

/// <summary>The tea house's window between two lanterns, the side icons, and the two ways to play.</summary>
internal sealed class HomeView : Node
{
    private const float SideWidth = 152, IconStagger = 0.08f;

    private readonly ArchScene window = new();
    private readonly Lantern[] lanterns = [new(-430, drop: 280), new(430, drop: 280)];
    private readonly Column rightSideIconsParent = new(Gap.Medium), leftSideIconsParent = new(Gap.Medium);
    private readonly PriceTag newStartMatchButtonCost = new PriceTag().Hidden();

    public HomeView(Action findMatch, Action createFriendlyMatch, Action hiddenButtonPressed)
    {
        FindMatchButton = new(Tone.Primary, "شروع بازی", findMatch, ButtonSize.Hero);
        FriendlyMatchButton = new(Tone.Secondary, "بازی دوستانه", createFriendlyMatch, ButtonSize.Large) { IsSilent = true };
        FindMatchButton.Add(newStartMatchButtonCost.At(Anchor.Top, Anchor.Bottom, 0, -Gap.Medium).Floating());
        Add(lanterns);
        Add(new Column(Gap.Large)
        {
            new Node
            {
                window.Fill(new Insets(110, 0)),
                new KitButton(hiddenButtonPressed) { IsSilent = true }.At(Anchor.Top).Sized(Extent.Touch),
                new SideIcons(rightSideIconsParent, leftSideIconsParent).Fill(),
                SupportBannerPlace.At(Anchor.Bottom, Anchor.Bottom, 0, Gap.Small).Wide(Stage.Width - 2 * SideWidth - Gap.Medium),
            }.FillWidth().Grow(),
            new Stack
            {
                new Glow(Stage.Width) { Height = 420, Alpha = 0.5f },
                FindMatchButton,
            }.Padded(new Insets(Gap.Medium, 0, 0, 0)),
            FriendlyMatchButton,
            GameModesPlace,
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
        newStartMatchButtonCost.Counter.Text = $"{Persian.Digits(coins ?? 0)}x";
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
    /// Holds the two columns of side icons with their middles a little below the middle of the window. A column that would
    /// reach above the window keeps its top at the window's top, and when the taller column does not fit the window both
    /// shrink alike until it does, so no icon slips under the top bar however many the server shows and however short the
    /// window is.
    /// </summary>
    private sealed class SideIcons : Node
    {
        // A column's middle, as a share of the window's height counted from its foot.
        private const float Middle = 0.36f;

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
            var scale = taller > size.Y && size.Y > 0 ? size.Y / taller : 1;
            PlaceColumn(right, rightHeight, size.X - SideWidth - Gap.Tiny);
            PlaceColumn(left, leftHeight, Gap.Tiny);

            void PlaceColumn(Column column, float height, float x)
            {
                column.Scale = new(scale);
                var top = Math.Min(size.Y, size.Y * Middle + height * scale / 2);
                Place(column, new Rect(x, top - height, SideWidth, height));
            }
        }
    }
}
