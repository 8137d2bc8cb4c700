/*
 * Shows the rules of conduct as fixed text in a scrolling list, above a button that closes the
 * popup. There is no Setup, because nothing in it depends on the player or the match.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.App.Information;

/// <summary>How players are expected to behave at the table.</summary>
public sealed class Popup_Rules() : BasePopup(ClosedBy.Anything)
{
    public void ClosePopup() => Close();

    /// <summary>
    /// The list is held to Topic.ListHeight, so more topics lengthen the scrolling and not the
    /// popup, and the button keeps its place. The frame and the button share ClosePopup.
    /// </summary>
    protected override Node Layout() => new DialogFrame("قوانین کسیک", ClosePopup)
    {
        new ScrollView(gap: Gap.Small)
        {
            // The tone colours both the sign and the title of a topic.
            new Topic(Glyph.Heart, Tone.Confirm, "احترام، پیش از هر چیز",
                "دروغ و بلوف جزء بازی است؛ توهین و تمسخر نه. به قومیت، جنسیت و باور کسی کاری نداشته باش."),
            new Topic(Glyph.Mask, Tone.Special, "نقشت را لو نده",
                "نقش خودت یا یارهایت را فاش نکن و برای اثبات حرفت قسم نخور."),
            new Topic(Glyph.Hourglass, Tone.Primary, "تا آخر بمان",
                "رفتنِ یک نفر بازی همه را خراب می‌کند. اگر وقت یک دست کامل را نداری، سر میز ننشین."),
            new Topic(Glyph.Cards, Tone.Secondary, "جوانمردانه بازی کن",
                "بیرون از میز با کسی هماهنگ نکن و عمداً به ضرر تیم خودت بازی نکن."),
            new Topic(Glyph.User, Tone.Secondary, "نام و سنّ درست",
                "نامی انتخاب کن که کسی را نرنجاند، و ردهٔ سنی‌ات را درست بگو."),
            new Topic(Glyph.Flag, Tone.Danger, "تخلف را گزارش کن",
                "گزارش‌ها بررسی می‌شوند. متخلف مدتی از بازی محروم می‌شود و با هر تکرار، محرومیتش طولانی‌تر."),
        }.FillWidth().Tall(Topic.ListHeight),
        new GameButton(Tone.Primary, PopupTexts.Okay, ClosePopup),
    };
}
