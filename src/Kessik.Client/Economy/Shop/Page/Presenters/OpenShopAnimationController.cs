/*
 * Lets the shop's loader forbid the opening animation until the sections are filled.
 */
using Core.EventPropagators;

namespace Kessik.Client.Economy.Shop.Page;

public interface OpenShopAnimationController
{
    void SetCanRunOpenShopAnimation(bool canRunOpenShopAnimation);

    void PlayOpenShopAnimation();

    void SetEventPropagator(EventPropagator eventPropagator);
}
