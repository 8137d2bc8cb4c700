/*
 * Statuses the process ends with, so a caller can tell a mistyped command from a refused launch.
 */
namespace Kessik.Desktop;

public static class ExitCode
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int Usage = 2;
    public const int Crash = 70;
}
