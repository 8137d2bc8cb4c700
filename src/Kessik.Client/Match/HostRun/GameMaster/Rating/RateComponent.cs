/*
 * Opens the three popups that judge the game master, chosen by name. RateComponent checks the
 * name, stores it with the match's fields and passes the act and seat on as a RateDto. The
 * services that FacadeRate keeps then open their popup, tie it to the match with For and set it
 * up.
 */
using Kessik.Client.Match.HostRun.GameMaster.Tools;
using Kessik.Client.Match.Reports;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Match.HostRun.GameMaster.Rating;

public sealed record RateDto(string ActName, int TargetId);

/// <summary>Opens the popups in which players judge the game master.</summary>
public sealed class RateComponent(GodToolFields fields)
    : ComponentAbstract<Identifiers.Rate, RateComponent, RateDto, GodToolFields>, RatingTool
{
    public override Type IocType() => typeof(IOC_Gameplay);

    /// <param name="identifier">"GodReport", "GodActScore" or "GodOverallScore".</param>
    /// <param name="targetId">The seat's number, as players know it.</param>
    public void Execute(string identifier, string actName, int targetId)
    {
        // IsDefined goes first because Enum.Parse throws on an unknown name. The match is exact:
        // "godReport" is refused, while "Null" is defined and is stopped only by the second test.
        if (!Enum.IsDefined(typeof(Identifiers.Rate), identifier) || Enum.Parse<Identifiers.Rate>(identifier) is var named && named == Identifiers.Rate.Null)
        {
            Log.Error($"There is no rating named {identifier}.");
            return;
        }

        (this.identifier, baseFields) = (named, fields);
        Execute(new RateDto(actName, targetId));
    }
}

public sealed class FacadeRate : FacadeAbstract<FacadeRate>
{
    public IService GodReport => Kept<Rate_GodReportService>();
    public IService GodActScore => Kept<Rate_GodActScoreService>();
    public IService GodOverallScore => Kept<Rate_GodOverallScoreService>();
}

/// <summary>A rating that cannot be opened is not worth troubling the player with.</summary>
public abstract class RateService : ServiceAbstract<Empty, Empty, RateDto, GodToolFields>
{
    protected GeneralPurposePopupAndStateManager popups => GeneralPurposePopupAndStateManager.Instance;

    /// <summary>
    /// Swallows the exception, so a popup that fails to open shows the player nothing.
    /// </summary>
    protected override void HandleException(Exception exception) { }
}

public sealed class Rate_GodReportService : RateService
{
    protected override void Operation() => popups.OpenPopup<Popup_GodReport>().For(baseFields).Setup();
}

public sealed class Rate_GodActScoreService : RateService
{
    /// <summary>
    /// The only rating that reads the dto; the overall score is asked for with "" and 0.
    /// </summary>
    protected override void Operation() =>
        popups.OpenPopup<Popup_GodActScore>().For(baseFields).Setup(dto.ActName, dto.TargetId);
}

public sealed class Rate_GodOverallScoreService : RateService
{
    protected override void Operation() => popups.OpenPopup<Popup_GodOverallScore>().For(baseFields).Setup();
}
