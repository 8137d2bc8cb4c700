/*
 * Makes reading and resetting the starter pack available as one registered service.
 */
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

public interface StarterPackRetrieverService : Service, StarterPackRetriever, StarterPackReset;
