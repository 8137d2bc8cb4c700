/*
 * Lets callers show a short message without knowing the toast controller.
 */
namespace Kessik.Client.Social.Supporters;

public interface ToastMessageDisplayer
{
    void ShowToastMessage(string message);
}
