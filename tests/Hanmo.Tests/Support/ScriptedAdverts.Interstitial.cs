/*
 * Stands in for a real interstitial so that a test decides when it loads, fails or closes. Calls
 * from the game are logged under the advert's number in the owning script's shared list, and Load
 * also keeps the request. Events are raised either a frame after Load, by the scripted outcome, or
 * at once when a test raises them.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Support;

public sealed partial class ScriptedAdverts
{
    /// <summary>A scripted interstitial; its events come from its load outcome or from the test.</summary>
    public sealed class ScriptedInterstitial(ScriptedAdverts script, int number) : IInterstitial
    {
        private bool _loaded;

        public event EventHandler? Loaded;
        public event EventHandler? FailedToLoad;
        public event EventHandler? Closed;

        /// <summary>1 for the first one created, and so on.</summary>
        public int Number { get; } = number;

        public bool Destroyed { get; private set; }

        /// <summary>The object behind each attached handler, to see whose handlers are still attached.</summary>
        public IEnumerable<object?> HandlerTargets => Targets(Loaded, FailedToLoad, Closed);

        public void Load(PromoRequest request)
        {
            script.Calls.Add($"interstitial{Number}.load");
            script.Requests.Add(request);
            // Read now, not in the callback, so changing InterstitialLoads before the next frame
            // affects only later loads.
            var outcome = script.InterstitialLoads;
            NextFrame(() =>
            {
                // An advert destroyed between Load and the next frame reports nothing.
                if (Destroyed) return;
                if (outcome == LoadOutcome.Succeed) RaiseLoaded();
                else if (outcome == LoadOutcome.Fail) RaiseFailed();
            });
        }

        public bool IsLoaded() => _loaded && !Destroyed;

        public void Show(string placement)
        {
            script.Calls.Add($"interstitial{Number}.show {placement}");
            // Showing uses the advert up before the hook runs, so IsLoaded is already false there.
            _loaded = false;
            script.InterstitialShown?.Invoke();
        }

        public void Destroy()
        {
            script.Calls.Add($"interstitial{Number}.destroy");
            Destroyed = true;
        }

        public void RaiseLoaded()
        {
            _loaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        }

        public void RaiseFailed() => FailedToLoad?.Invoke(this, EventArgs.Empty);

        public void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
    }
}
