using Kessik.Client.Match.HostRun.GameMaster.Tools;
using Kessik.Client.Ui.Facades;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Client.Match.HostRun.GameMaster.Panel;

/// <summary>The two faces of the game master's panel, and the sub-menus that fold away when they switch.</summary>
public sealed record SetActiveBaseFields(
    Node abilityPresenter, Node voicePresenter, GodSeatView speakInfoPresenter, GodSeatView abilityInfoPresenter,
    GodKickSubMenu kickSubMenu, GodWarningSubMenu warningSubMenu)
{
    public bool isActive { get; set; }
}

/// <summary>The two seat views of the panel; each use fills in the rest from the running match.</summary>
public sealed record SetDataBaseFields(GodSeatView speakInfoPresenter, GodSeatView abilityInfoPresenter, GameModel game)
{
    public PlayerController? playerController { get; set; }

    public int currentSpeakerId { get; set; } = -1;
}

public sealed class SetActiveComponent(SetActiveBaseFields fields)
    : GodToolComponent<Identifiers.SetActive, SetActiveComponent, SetActiveBaseFields>(fields);

public sealed class SetDataComponent(SetDataBaseFields fields)
    : GodToolComponent<Identifiers.SetData, SetDataComponent, SetDataBaseFields>(fields);

public sealed class FacadeSetActive : FacadeAbstract<FacadeSetActive>
{
    public IService GodAbility => Kept<SetActive_GodAbilityService>();
    public IService GodVoice => Kept<SetActive_GodVoiceService>();
    public IService GodPanel => Kept<SetActive_GodPanelService>();
}

public sealed class FacadeSetData : FacadeAbstract<FacadeSetData>
{
    public IService GodPresenter => Kept<SetData_GodPresenterService>();
}

/// <summary>Shows one face of the panel, or neither. Either way the sub-menus start folded.</summary>
public abstract class SetActiveService : GodToolService<SetActiveBaseFields>
{
    protected override bool toastsFailure => false;

    protected void Show(bool ability, bool voice)
    {
        baseFields.kickSubMenu.CloseInstantly();
        baseFields.warningSubMenu.CloseInstantly();
        Reveal(baseFields.abilityPresenter, ability);
        Reveal(baseFields.voicePresenter, voice);
    }

    private static void Reveal(Node face, bool active)
    {
        if (face.Active == active)
            return;
        face.Active = active;
        if (active)
            face.PopIn();
    }
}

public sealed class SetActive_GodAbilityService : SetActiveService
{
    protected override void Operation() => Show(ability: true, voice: false);
}

public sealed class SetActive_GodVoiceService : SetActiveService
{
    protected override void Operation() => Show(ability: false, voice: true);
}

public sealed class SetActive_GodPanelService : SetActiveService
{
    protected override void Operation() => Show(ability: false, voice: false);
}

/// <summary>Shows the game master's target, or the current speaker while no seat is chosen, in both faces.</summary>
public sealed class SetData_GodPresenterService : GodToolService<SetDataBaseFields>
{
    protected override bool toastsFailure => false;

    protected override void Operation()
    {
        var table = baseFields.playerController = baseFields.game.playerController;
        baseFields.currentSpeakerId = baseFields.game.gamePlayStrategy?.CurrentSpeakerId ?? -1;
        var target = table.GetGodTargetId();
        var speaking = target == baseFields.currentSpeakerId ? "در حال صحبت" : "انتخاب شما";
        baseFields.speakInfoPresenter.Setup(table, target, speaking);
        baseFields.abilityInfoPresenter.Setup(table, target, speaking);
    }
}
