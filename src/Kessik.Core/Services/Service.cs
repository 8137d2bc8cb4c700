namespace Kessik.Core.Services;

/// <summary>Marks what can be registered with the <see cref="ServiceLocator"/>.</summary>
public interface Service;
