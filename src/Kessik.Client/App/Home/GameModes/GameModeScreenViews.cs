using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.App.Home.GameModes;

/// <summary>The built-in currency icons of the chooser.</summary>
public enum CurrencyTypes
{
    Coin = 0,
    Gem = 1,
    SeasonPass = 2,
    Star = 3,
    Cup = 4,
}

/// <summary>A built-in icon and the currency it stands for.</summary>
public sealed record SpriteRewardBinder(CurrencyTypes currencyType, Sprite sprite);

internal static class RewardIcons
{
    /// <summary>One icon for each built-in currency, drawn from the kit's emblems.</summary>
    public static List<SpriteRewardBinder> Binders() =>
    [
        new(CurrencyTypes.Coin, KitArt.Of(Emblem.Coin)),
        new(CurrencyTypes.Gem, KitArt.Of(Emblem.Gem)),
        new(CurrencyTypes.SeasonPass, KitArt.Of(Emblem.Ticket)),
        new(CurrencyTypes.Star, KitArt.Of(Emblem.Star)),
        new(CurrencyTypes.Cup, KitArt.Of(Emblem.Cup)),
    ];

    /// <summary>The first binder whose name is the currency's, in any letter case; none for a longer or a missing name.</summary>
    public static Sprite? Find(IEnumerable<SpriteRewardBinder> binders, string? currencyName) =>
        binders.FirstOrDefault(binder => string.Equals(binder.currencyType.ToString(), currencyName, StringComparison.CurrentCultureIgnoreCase))?.sprite;

    public static Sprite? SpriteOf(ViewAsset? viewAsset) => (viewAsset as ViewAsset<Sprite>)?.GetViewAsset();

    public static string Digits(int amount) => Persian.Number(amount);
}

/// <summary>The home page's way into the chooser: a gold button with its own picture, or the server's.</summary>
public sealed class FindMatchButtonScreenView : UnityView, FindMatchButtonView
{
    private readonly Image picture = new Image(mode: ImageMode.Fit) { BlocksInput = false }.Hidden();

    public GameButton findMatchButton { get; } = new(Tone.Secondary, "حالت‌های بازی", null, ButtonSize.Large) { Icon = Glyph.Cards, Name = "GameModes" };

    public void SetOnCallback(Action callback) => findMatchButton.Clicked += callback;

    public void SetPlayButtonViewAsset(ViewAsset? viewAsset)
    {
        if (RewardIcons.SpriteOf(viewAsset) is not { } sprite)
            return;
        (picture.Sprite, picture.Active) = (sprite, true);
    }

    protected override Node Layout()
    {
        findMatchButton.Add(picture.Fill());
        return new Node { findMatchButton.At(Anchor.Center) }.Fill();
    }
}

/// <summary>The chooser: a dialog with a line about it and a game-mode button per match type, in a list that scrolls.</summary>
public sealed class GameModePopupScreenView() : PopupView(new() { isDarkBackgroundActive = true, openDuration = 0.35f }), GameModePopupView
{
    public Paragraph descriptionText { get; } = new Paragraph().Hidden();

    public Column gameModeContainer { get; } = new(Gap.Medium);

    public bool IsOpen => Node.ActiveInTree && !IsDestroyed;

    protected override bool ClosesOnBack => true;

    public override void OpenPopup()
    {
        // The overlay that the find-match button raised; a chooser opened from elsewhere finds none up.
        Kessik.Core.Services.ServiceLocator.FindOrNull<Ui.Loading.LoadingOverlay>()?.StopShowingLoadingOverlay();
        base.OpenPopup();
    }

    public void SetDescription(string? description)
    {
        if (string.IsNullOrWhiteSpace(description))
            return;
        (descriptionText.Text, descriptionText.Active) = (description, true);
    }

    /// <summary>The engine lays a changed tree out before it draws; this settles the list at the end of the frame all the same.</summary>
    public void UpdateLayout() => StartRoutine(Settle());

    public ViewPlacement GetViewPlacement() => new ViewTransformPlacement(gameModeContainer);

    public void ResetView() => ClosePopup();

    protected override Node Layout() => new DialogFrame("حالت بازی را انتخاب کنید", ClosePopup, Tone.Primary)
    {
        descriptionText.FillWidth(),
        // As tall as the match types and their unfolded roles, up to the list's height; beyond it the list scrolls.
        new ScrollView(gameModeContainer.FillWidth()).FillWidth().With(list => list.MaxSize = list.MaxSize with { Y = TallestList }),
    }.Wide(1000).At(Anchor.Center).With(frame => frame.TallestShare = TallestShare);

    private const float TallestList = 1180;

    // Home's bar and its tabs stay over the popup; on a short window the frame shrinks to stay clear of both.
    private const float TallestShare = 0.7f;

    private IEnumerable<Yield> Settle()
    {
        yield return Yield.Frame;
        Node.RebuildLayout();
        gameModeContainer.RebuildLayout();
    }
}

/// <summary>A match type: its picture and title on a wide button, and under it its roles, which unfold when it is tapped.</summary>
public sealed class GameModeButtonScreenView : UnityView, GameModeButtonView
{
    private const float FoldSeconds = 0.3f, ButtonHeight = 200;

    private readonly Image picture = new Image(mode: ImageMode.Cover) { BlocksInput = false }.Hidden();
    private Action? onOpen;

    public KitButton gameModeButton { get; } = new() { Name = "GameModeButton" };

    public Subheading gameModeText { get; } = new("", Tone.Plain);

    /// <summary>The roles' row; folded it is as high as it was made.</summary>
    public Row roleModeContainer { get; } = new(Gap.Medium) { Name = "Roles" };

    public List<SpriteRewardBinder> spriteRewardBinders { get; } = RewardIcons.Binders();

    public float originalHeight { get; private set; }

    public bool IsOpen { get; private set; }

    public void SetViewAsset(ViewAsset? viewAsset)
    {
        if (RewardIcons.SpriteOf(viewAsset) is { } sprite)
            (picture.Sprite, picture.Active) = (sprite, true);
    }

    public void SetTitle(string? title) => gameModeText.Text = title ?? "";

    public void SetOnOpen(Action? onOpen) => this.onOpen = onOpen;

    public void Open()
    {
        onOpen?.Invoke();
        IsOpen = true;
        roleModeContainer.Active = true;
        roleModeContainer.RebuildLayout();
        var tallest = roleModeContainer.Children.Select(child => child.Size.Y).DefaultIfEmpty(0).Max();
        Resize(tallest + 50, Ease.OutQuart);
    }

    public void Close()
    {
        IsOpen = false;
        Resize(originalHeight, Ease.InQuart).OnComplete(() => roleModeContainer.Active = IsOpen || originalHeight > 0);
    }

    public ViewPlacement GetViewPlacement() => new ViewTransformPlacement(roleModeContainer);

    public void ResetView() => Close();

    protected override Node Layout()
    {
        gameModeButton.SetClicked(() =>
        {
            if (IsOpen)
                Close();
            else
                Open();
        });
        gameModeButton.Add(new Pane(Coat.Panel, 1, Corner.Large) { GoldEdge = 3 }.Fill());
        gameModeButton.Add(picture.Fill(new Insets(4, 4)));
        gameModeButton.Add(new Row(Gap.Medium) { new Token(Glyph.Cards, Tone.Primary, Extent.Large), gameModeText, new Node().FillWidth(), new Icon(Glyph.ChevronDown, Extent.Small) }
            .Fill(new Insets(Gap.Medium, Gap.Large)));
        originalHeight = 0;
        roleModeContainer.Height = originalHeight;
        roleModeContainer.Active = false;
        return new Column(Gap.Small) { gameModeButton.FillWidth().Tall(ButtonHeight), roleModeContainer.FillWidth() }.FillWidth();
    }

    private Tween<float> Resize(float height, Ease ease)
    {
        roleModeContainer.KillTweens();
        return Tween.Run(roleModeContainer.Height, height, FoldSeconds, value => roleModeContainer.Height = value, roleModeContainer).Eased(ease);
    }
}

/// <summary>A role of a match type: its picture and name, the winner's rewards, the bid, the price and the play button.</summary>
public sealed class RoleModeScreenView : UnityView, RoleModeView
{
    public Column rewardsContainer { get; } = new(Gap.Tiny);

    public Node coefficientSelectorContainer { get; } = new Node().FillWidth().Tall(96);

    public GameButton playButton { get; } = new(Tone.Confirm, "بازی کن", null, ButtonSize.Medium) { Name = "PlayRole" };

    public Subheading roleNameText { get; } = new("", Tone.Plain);

    public Image currencyImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);

    public Image roleModeImage { get; } = new Image(mode: ImageMode.Sliced) { BlocksInput = false }.Hidden();

    public List<SpriteRewardBinder> spriteRewardBinders { get; } = RewardIcons.Binders();

    public int price { get; private set; }

    public Label priceText { get; } = new Subheading("", Tone.Primary);

    public string PriceText => priceText.Text;

    public void SetOnCallback(Action callback) => playButton.SetClicked(callback);

    public void SetPlayButtonViewAsset(ViewAsset? viewAsset)
    {
        if (RewardIcons.SpriteOf(viewAsset) is { } sprite)
            playButton.Add(new Image(sprite, ImageMode.Fit) { BlocksInput = false }.Fill());
    }

    /// <summary>The downloaded picture takes the panel's own nine-slice border, so that it stretches as the built-in one does.</summary>
    public void SetRoleModeImageViewAsset(ViewAsset? viewAsset)
    {
        if (RewardIcons.SpriteOf(viewAsset) is not { } sprite)
            return;
        var slices = roleModeImage.Slices;
        (roleModeImage.Sprite, roleModeImage.Slices, roleModeImage.Active) = (sprite, slices, true);
    }

    public void SetRole(string? role) => roleNameText.Text = role ?? "";

    public void SetCurrency(string? currencyName)
    {
        if (RewardIcons.Find(spriteRewardBinders, currencyName) is { } icon)
            currencyImage.Sprite = icon;
    }

    public void SetPrice(int price)
    {
        this.price = price;
        priceText.Text = RewardIcons.Digits(price);
    }

    public void UpdateMultiplyPrice(int coefficient) => priceText.Text = RewardIcons.Digits(coefficient * price);

    public ViewPlacement GetRewardViewPlacement() => new ViewTransformPlacement(rewardsContainer);

    public ViewPlacement GetCoefficientViewPlacement() => new ViewTransformPlacement(coefficientSelectorContainer);

    public void ResetView()
    {
    }

    protected override Node Layout() => new Stack
    {
        new Pane(Coat.Ink, 0.7f, Corner.Medium) { GoldEdge = 2 }.Fill(),
        roleModeImage.Fill(),
        new Column(Gap.Small)
        {
            roleNameText,
            new Caption("جایزهٔ برنده", Tone.Quiet),
            rewardsContainer.FillWidth(),
            coefficientSelectorContainer,
            new Row(Gap.Tiny) { currencyImage, priceText },
            playButton.FillWidth(),
        }.Fill(new Insets(Gap.Medium, Gap.Medium)),
    }.Sized(440, 640);
}

/// <summary>One reward of a role: an icon and an amount, which a bid may multiply.</summary>
public sealed class RoleModeRewardScreenView : UnityView, RoleModeRewardView
{
    private string? rewardType;

    public Image currencyImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);

    public Label amountText { get; } = new Subheading("", Tone.Plain);

    public List<SpriteRewardBinder> spriteRewardBinders { get; } = RewardIcons.Binders();

    public int amount { get; private set; }

    public void SetViewAsset(ViewAsset? viewAsset)
    {
        if (RewardIcons.SpriteOf(viewAsset) is { } sprite)
            currencyImage.Sprite = sprite;
    }

    public void SetFallbackCurrencyIcon(string? currencyType)
    {
        if (RewardIcons.Find(spriteRewardBinders, currencyType) is { } icon)
            currencyImage.Sprite = icon;
    }

    public void SetAmount(int amount)
    {
        this.amount = amount;
        amountText.Text = RewardIcons.Digits(amount);
    }

    public void SetTextAmount(string? text) => amountText.Text = Persian.Digits(text ?? "");

    public void UpdateMultiply(int coefficient) => amountText.Text = RewardIcons.Digits(coefficient * amount);

    public int GetAmount() => amount;

    public void SetRewardType(string? rewardType) => this.rewardType = rewardType;

    public string? GetRewardType() => rewardType;

    public void ResetView()
    {
    }

    protected override Node Layout() => new Row(Gap.Small) { currencyImage, amountText }.FillWidth().Tall(Extent.Small);
}

/// <summary>The bid: its coefficient between a step back and a step forward, both of which wrap round.</summary>
public sealed class CoefficientSelectorScreenView : UnityView, CoefficientSelectorView
{
    private List<Action<int>> updatableViews = [];

    /// <summary>The word before the coefficient.</summary>
    public const string Word = "ضریب";

    public Subheading coefficientText { get; } = new("", Tone.Primary);

    public RoundButton increaseButton { get; } = new(Glyph.ChevronLeft, Tone.Secondary) { Name = "IncreaseBid" };

    public RoundButton decreaseButton { get; } = new(Glyph.ChevronRight, Tone.Secondary) { Name = "DecreaseBid" };

    public List<(int Id, int Coefficient)> coefficients { get; private set; } = [];

    public int currentIndex { get; private set; }

    public string Shown => coefficientText.Text;

    public void SetUpdatableViews(List<Action<int>> actions) => updatableViews = actions;

    public void SetCoefficient(IReadOnlyDictionary<int, int>? coefficients)
    {
        if (coefficients is not { Count: > 0 })
            return;
        this.coefficients = [.. coefficients.Select(bid => (bid.Key, bid.Value)).OrderBy(bid => bid.Value)];
        currentIndex = 0;
        Apply();
        if (this.coefficients.Count > 1)
        {
            decreaseButton.SetClicked(() => Step(-1));
            increaseButton.SetClicked(() => Step(+1));
        }
        else
        {
            (decreaseButton.Active, increaseButton.Active) = (false, false);
        }
    }

    public int GetCurrentCoefficientId() => coefficients.Count == 0 ? -1 : coefficients[currentIndex].Id;

    public int GetCurrentCoefficientValue() => coefficients.Count == 0 ? -1 : coefficients[currentIndex].Coefficient;

    public void ResetView()
    {
    }

    // The word before the coefficient says what the number is, also where a single bid leaves no arrows beside it.
    protected override Node Layout() =>
        new Row(Gap.Medium) { decreaseButton, new Row(Gap.Tiny) { new Caption(Word), coefficientText }, increaseButton }.At(Anchor.Center);

    private void Step(int direction)
    {
        var count = coefficients.Count;
        currentIndex = (currentIndex + direction + count) % count;
        Apply();
    }

    private void Apply()
    {
        var coefficient = coefficients[currentIndex].Coefficient;
        coefficientText.Text = "×" + RewardIcons.Digits(coefficient);
        foreach (var update in updatableViews)
            update(coefficient);
    }
}

/// <summary>Makes the home page's one find-match button of the chooser, in its place on the page.</summary>
public sealed class FindMatchButtonScreenViewFactory(Node container) : FindMatchButtonViewFactory
{
    public Template<FindMatchButtonScreenView> findMatchButtonScreenViewPrefab { get; init; } = new(() => new());

    public Node container { get; } = container;

    public FindMatchButtonScreenView? findMatchButtonScreenView { get; private set; }

    public FindMatchButtonView GetOrCreateView() =>
        findMatchButtonScreenView ??= SceneObject.Instantiate(findMatchButtonScreenViewPrefab, container);
}

/// <summary>Each chooser over the whole screen, in the popups' layer.</summary>
public sealed class GameModePopupScreenViewFactory(Func<Node> container) : GameModePopupViewFactory
{
    public Template<GameModePopupScreenView> gameModePopupScreenView { get; init; } = new(() => new());

    public GameModePopupView CreateView() => SceneObject.Instantiate(gameModePopupScreenView, container());
}

public sealed class GameModeButtonScreenViewFactory : GameModeButtonViewFactory
{
    public Template<GameModeButtonScreenView> gameModeButtonScreenView { get; init; } = new(() => new());

    public GameModeButtonView CreateView(ViewPlacement placement) => Under(gameModeButtonScreenView, placement);

    internal static T Under<T>(Template<T> template, ViewPlacement placement) where T : Component =>
        SceneObject.Instantiate(template, ((ViewTransformPlacement)placement).container);
}

public sealed class RoleModeScreenViewFactory : RoleModeViewFactory
{
    public Template<RoleModeScreenView> roleModeScreenView { get; init; } = new(() => new());

    public RoleModeView CreateView(ViewPlacement placement) => GameModeButtonScreenViewFactory.Under(roleModeScreenView, placement);
}

public sealed class RoleModeRewardScreenViewFactory : RoleModeRewardViewFactory
{
    public Template<RoleModeRewardScreenView> roleModeRewardScreenView { get; init; } = new(() => new());

    public RoleModeRewardView CreateView(ViewPlacement placement) =>
        GameModeButtonScreenViewFactory.Under(roleModeRewardScreenView, placement);
}

public sealed class CoefficientSelectorScreenViewFactory : CoefficientSelectorViewFactory
{
    public Template<CoefficientSelectorScreenView> coefficientSelectorScreenView { get; init; } = new(() => new());

    public CoefficientSelectorView CreateView(ViewPlacement placement) =>
        GameModeButtonScreenViewFactory.Under(coefficientSelectorScreenView, placement);
}
