/*
 * Gives the group reward services their defaults: one that does not override Operation refuses its
 * grant with NotSupportedException, and HandleException adds no reaction of its own.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Rewards;

/// <summary>A grant that fails is only logged.</summary>
public abstract class RewardAbstract<TFields, TResponse, TComponentDto, TBaseField>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
{
    protected override void Operation() => throw new NotSupportedException($"The reward {Identifier} cannot be granted here.");

    protected override void HandleException(Exception exception) { }
}
