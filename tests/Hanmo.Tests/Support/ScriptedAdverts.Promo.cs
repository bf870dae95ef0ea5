/*
 * Logs the promo service's calls and hands out scripted adverts, keeping all state in the owning
 * script.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Support;

public sealed partial class ScriptedAdverts
{
    private sealed class ScriptedPromo(ScriptedAdverts script) : IPromoService
    {
        public IRewardVideo RewardVideo => script.PromoVideo;

        public void Initialize(string appId) => script.Calls.Add("promo.init " + appId);

        public IInterstitial CreateInterstitial(string unitId)
        {
            // Numbered from the count before the add, so the first advert gets 0 + 1 = 1.
            var advert = new ScriptedInterstitial(script, script._interstitials.Count + 1);
            script._interstitials.Add(advert);
            script.Calls.Add($"interstitial{advert.Number}.create {unitId}");
            return advert;
        }
    }
}
