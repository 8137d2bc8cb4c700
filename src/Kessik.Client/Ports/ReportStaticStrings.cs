namespace Kessik.Client.Ports;

/// <summary>The fixed words of a report, which the table's report and a profile's both say.</summary>
public static class ReportStaticStrings
{
    public const string GameHasntStartedYet = "دوست عزیز، هنوز که بازی شروع نشده!!";
    public const string YouMustChooseAnOption = "لطفا یکی از گزینهها را انتخاب کنید";
    public const string ReportSubmitted = "با تشکر، گزارش شما پیگیری خواهد شد";
    public const string ReportTitle = "گزارش بازیکن";
    public const string ReportConfirmMessage = "از گزارش فرد مطمعن هستید ؟";
}
