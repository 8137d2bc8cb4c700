using Features.LayerOne.Sound;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Payments;

/// <summary>
/// The game's test payment gateway: it shows the order as the server priced it, and the player pays or cancels. It says
/// plainly that no money moves.
/// </summary>
public sealed class Popup_PaymentGateway : BasePopup
{
    private readonly Heading packageTitle = new();
    private readonly Headline price = new();
    private readonly Caption status = new(tone: Tone.Quiet);
    private readonly GameButton payButton;
    private readonly GameButton cancelButton;
    private Func<GatewayChoice, Task<bool>>? onChoice;
    private bool busy;

    public Popup_PaymentGateway() : base(ClosedBy.Back | ClosedBy.Force)
    {
        payButton = new GameButton(Tone.Confirm, "پرداخت", () => _ = Choose(GatewayChoice.Pay));
        cancelButton = new GameButton(Tone.Danger, "انصراف", () => _ = Choose(GatewayChoice.Cancel));
    }

    public PaymentOrder? Order { get; private set; }

    /// <summary>Raised when the gateway is gone, however it was closed.</summary>
    public event Action? Gone;

    /// <param name="onChoice">Runs the player's choice; the gateway closes when it answers true, and stays for another try
    /// when it answers false.</param>
    public Popup_PaymentGateway Setup(PaymentOrder order, Func<GatewayChoice, Task<bool>> onChoice)
    {
        (Order, this.onChoice) = (order, onChoice);
        packageTitle.Text = order.Title;
        price.Text = $"{Persian.Number(order.Amount)} تومان";
        status.Text = "";
        DisableBackgroundClose();
        AudioManager.Play(SoundType.OpenPopup);
        return this;
    }

    /// <summary>The back key cancels, as the cancel button does.</summary>
    public override void Back() => _ = Choose(GatewayChoice.Cancel);

    public Task Choose(GatewayChoice choice) => Run(choice);

    protected override Node Layout() => new DialogFrame("درگاه پرداخت آزمایشی", Tone.Secondary)
    {
        new Chip("آزمایشی؛ هیچ پولی جابه‌جا نمی‌شود", Tone.Secondary, Glyph.Shield),
        new Card(Tone.Primary)
        {
            new Icon(Emblem.Chest, Extent.Large),
            packageTitle,
            price,
        }.FillWidth(),
        new Paragraph("با «پرداخت»، سفارش پرداخت‌شده ثبت می‌شود و بسته پس از تأیید سرور به حسابت می‌آید.", Tone.Quiet),
        status,
        new Row(Gap.Medium) { payButton, cancelButton },
    };

    protected override void OnDestroy()
    {
        Log.Guard(Gone);
        base.OnDestroy();
    }

    private async Task Run(GatewayChoice choice)
    {
        if (busy || onChoice is null || IsClosing || IsDestroyed)
            return;
        (busy, payButton.Interactable, cancelButton.Interactable) = (true, false, false);
        status.Text = choice == GatewayChoice.Pay ? "در حال پرداخت…" : "در حال لغو سفارش…";
        var done = await onChoice(choice);
        if (IsDestroyed)
            return;
        (busy, payButton.Interactable, cancelButton.Interactable) = (false, true, true);
        if (done)
            Close();
        else
            status.Text = "ارتباط با درگاه برقرار نشد؛ دوباره امتحان کن.";
    }
}
