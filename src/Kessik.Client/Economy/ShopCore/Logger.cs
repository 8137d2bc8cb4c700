/*
 * Contract for text logging that keeps errors apart from ordinary messages.
 */
namespace Kessik.Client.Economy.ShopCore;

public interface Logger
{
    void Log(string message);

    void LogError(string message);
}
