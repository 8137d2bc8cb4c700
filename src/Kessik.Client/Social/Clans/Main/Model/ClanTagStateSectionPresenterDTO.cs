/*
 * Carries a tag state, the tag data if the clan has any, and the button's action to
 * ClanTagStateSectionPresenter.Setup.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Main;

public sealed class ClanTagStateSectionPresenterDTO(TagState tagState, ClanTagData? clanTagData, Action? action)
{
    public TagState tagState { get; } = tagState;

    public ClanTagData? clanTagData { get; } = clanTagData;

    public Action? action { get; } = action;
}
