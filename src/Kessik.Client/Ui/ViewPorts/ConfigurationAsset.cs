namespace Kessik.Client.Ui.ViewPorts;

/// <summary>
/// A piece of the match's configuration that is not on the stage: asset repositories, view configurations. The table's kit
/// carries those of the chosen art theme.
/// </summary>
public abstract class ConfigurationAsset;
