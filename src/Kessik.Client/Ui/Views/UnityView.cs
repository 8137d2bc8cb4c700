namespace NewGameplay.BaseAbstractions.Unity;

/// <summary>The base of the views that a factory builds from a configuration.</summary>
public class UnityView : Component;
