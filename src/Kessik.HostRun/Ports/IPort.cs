namespace Kessik.HostRun.Ports;

/// <summary>One of the three doors between a match and whoever plays its local seat.</summary>
public interface IPort;
