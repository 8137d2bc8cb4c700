/*
 * Carries a settable cost beside a text field that must be supplied at creation.
 */
namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_EditNameFields
{
    /// <summary>Written by the service.</summary>
    public int NameEditionCost { get; set; }

    public required TextField InputField { get; init; }
}
