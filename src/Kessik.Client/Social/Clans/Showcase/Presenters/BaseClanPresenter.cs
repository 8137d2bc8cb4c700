namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A piece of a clan screen that holds clan presenters.</summary>
public abstract class BaseClanPresenter : Component;
