namespace Brindlemoor.Features.Chat.Application;

/// <summary>Donating coupons to the clan is not offered; asking for it says so.</summary>
public sealed class DonateCouponToClanMembersUseCase : DonateCouponToClanMembersInputPort
{
    private readonly DonateCouponToClanMembersOutputPort outputPort;

    public DonateCouponToClanMembersUseCase(DonateCouponToClanMembersOutputPort outputPort) =>
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));

    public void DonateCouponToClanMembers() => outputPort.ShowCouponDonationUnavailable();
}
