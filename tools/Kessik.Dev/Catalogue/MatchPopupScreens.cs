using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Catalogue;

/// <summary>The popups of a match on a player's table.</summary>
internal sealed class MatchPopupScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Popup<Popup_NightEventsLog>("match-night-log", popup =>
            popup.Setup([0, 4, 7], 2, hasGun: true, [9], "", doesItRevealedRorivaIsDead: false, () => { })),
        Popup<Popup_NightEventsLog>("match-night-log-quiet", popup =>
            popup.Setup([], -1, hasGun: false, [], "شهر خوابه، ولی من بیدارم.", false, null)),
        Popup<Popup_GunCarrier>("match-gun-carrier", popup => popup.Setup()),
        Popup<Popup_OceanAwakening>("match-ocean-awakening", popup => popup.Setup()),
        Popup<Popup_InquiryResult>("match-inquiry-result", popup =>
            popup.Setup([RoleList.Bomber, RoleList.Doctor, RoleList.NormalCitizen1, RoleList.Roriva], 3)),
        Popup<Popup_InquiryResult>("match-inquiry-none", popup => popup.Setup(null, 0)),
        Popup<Popup_RorivaLetterNightDialogue>("match-roriva-writing", popup =>
        {
            popup.Setup(_ => { }, () => 24);
            popup.Node.Find<TextInput>()!.Text = "فردا شب نوبت کسیه که از همه بیشتر حرف می‌زنه...";
        }),
        Popup<Popup_RorivaLetter>("match-roriva-letter", popup =>
            popup.Setup("شهر عزیز، دیشب خواب بودید و من بیدار. امشب هم بیدارم؛ مراقب حرف‌هاتون باشید.", 7), seconds: 8),
        Popup<Popup_RorivaLetter>("match-roriva-no-letter", popup => popup.Setup("", 7), seconds: 4),
    ];
}
