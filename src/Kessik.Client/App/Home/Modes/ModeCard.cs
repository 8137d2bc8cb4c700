namespace Kessik.Client.App.Home.Modes;

/// <summary>One of two ways to play, side by side: a picture, a name, a line about it and what it costs.</summary>
public class ModeCard : KitButton
{
    private const float CardWidth = 388, CardHeight = 540, PictureHeight = 232;

    private readonly Card card;
    private readonly Subheading title;
    private readonly PriceTag price = new PriceTag().Hidden();
    private readonly Chip closedFlag = new Chip("فعلاً بسته", Tone.Danger, Glyph.Lock).Hidden();
    private readonly Tone tone;

    public ModeCard(Node picture, Tone tone, string name, string about, Action clicked) : base(clicked)
    {
        (this.tone, title) = (tone, new(name));
        card = new Card(tone)
        {
            new Stack { new Glow(CardWidth - Gap.Large, tone) { Alpha = 0.6f }, picture }.Tall(PictureHeight),
            title,
            new Caption(about, Tone.Plain).Lines(3).FillWidth().Grow(),
            new Stack { price, closedFlag }.Tall(Extent.Medium),
        };
        Add(card.Sized(CardWidth, CardHeight));
    }

    public string Title { get => title.Text; set => title.Text = value; }

    /// <summary>In coins. Null, or a cost that the server has not told yet, shows none.</summary>
    public int? Cost
    {
        get;
        set
        {
            price.Show(Emblem.Coin, (field = value) ?? 0);
            ShowFoot();
        }
    }

    /// <summary>Greys the card and flags it, but leaves it to be pressed.</summary>
    public bool IsClosed
    {
        get;
        set
        {
            card.Tone = (field = value) ? Tone.Quiet : tone;
            ShowFoot();
        }
    }

    /// <summary>The host of the table, with a gavel.</summary>
    public static Node GameMaster() => new Stack
    {
        new Portrait(Faces.Sohrab, 208) { Ring = Tone.Primary },
        new Token(Glyph.Gavel, Tone.Primary, Extent.Touch).At(Anchor.BottomLeft, -Gap.Small).Floating(),
    };

    public static Node Players() => new Node
    {
        new Portrait(Faces.Golnar, 136).At(Anchor.Center, -100, 32),
        new Portrait(Faces.Arash, 136).At(Anchor.Center, 100, 32),
        new Portrait(Faces.Dariush, 160) { Ring = Tone.Secondary }.At(Anchor.Center, 0, -28),
    };

    private void ShowFoot() => (price.Active, closedFlag.Active) = (Cost >= 0 && !IsClosed, IsClosed);
}

/// <summary>The card of one of the two match engines.</summary>
public sealed class MatchMakingServerChooserButton(Glyph glyph, Tone tone, string about, Action clicked)
    : ModeCard(new Token(glyph, tone, Extent.Huge), tone, "", about, clicked)
{
    public void SetCoinCost(int amount) => Cost = amount;

    public void SetActivationState(bool isActive) => (Interactable, IsClosed) = (isActive, !isActive);

    public void SetText(string text) => Title = text;
}
