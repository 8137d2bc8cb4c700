namespace Kessik.Backend.Meta.Accounts;

// The members that the account routes share. A route reads as many of these from one body as it needs.

internal sealed record MobileBody(string MobileNumber, string OtpMode = "sms")
{
    internal string Number => Addresses.Mobile(MobileNumber);

    internal string Channel =>
        OtpMode is "sms" or "bale" ? OtpMode : throw ApiException.Invalid("A code cannot be sent that way.");
}

internal sealed record EmailBody(string Email)
{
    internal const string Channel = "email";

    internal string Address => Addresses.Email(Email);
}

internal sealed record CodeBody(string Otp);
