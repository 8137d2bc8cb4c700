namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>An animation a view plays on a part of itself; playing again first stops what runs.</summary>
public interface ViewAnimator
{
    Task PlayAnimation();

    void StopAnimation();

    void ResetAnimation();
}
