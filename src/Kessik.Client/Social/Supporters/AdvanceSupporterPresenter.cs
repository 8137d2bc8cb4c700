namespace Kessik.Client.Social.Supporters;

/// <summary>Marks what the supporters' presentation service hands out.</summary>
public interface AdvanceSupporterPresenter;
