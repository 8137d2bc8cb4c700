namespace Kessik.HostRun.Ports;

/// <summary>The common port's share in the gun and the bomb.</summary>
public interface IDayAbilityPort
{
    void SetActiveGunButton(bool active);

    void SetInteractableGunButton(bool isInteractable);

    /// <summary>Changes nothing on the screen.</summary>
    void OnReloadGunButton(bool canUse);

    /// <summary>
    /// Offers the targets beside the running turn. Answers only with a target, and never without <paramref name="canUse"/>.
    /// </summary>
    void OpenGunCarrierAbility(float spentTimer, List<int> availablePlayers, Action<int> onComplete, bool canUse, float timer);

    /// <summary>Tells who shot whom, then whether the bullet was real. Completes when that has closed.</summary>
    void GunCarrierShotResult(string text, (int shooter, int target) selectorSelected, bool bulletType, Action onComplete);

    /// <summary>Shows the text about an unfired gun. Completes 1 s after it has closed.</summary>
    void AnnounceOfGunCarrier(string text, Action doneAction, int gunCarrierId, GunnerRole.BulletType bulletType);

    /// <summary>Completes when the guardian's decision has closed.</summary>
    void AnnounceGuardianAction(bool didSacrifice, Action onComplete);

    /// <summary>Completes when the outcome, and the death if there is one, have been shown.</summary>
    void AnnounceEarlyBombResult(
        int deadPlayer,
        bool didBombDiffuse,
        int selectedPassword,
        bool isGuardianSacrificed,
        Action onComplete);
}
