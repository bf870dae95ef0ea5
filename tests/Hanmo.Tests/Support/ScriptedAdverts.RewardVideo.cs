/*
 * Plays the single reward video of a script, which is loaded again rather than replaced and so has
 * no destroyed state. Load logs the call and reports the scripted outcome a frame later, while the
 * reward and close events come only from the test, as Show raises nothing. Because the object
 * outlives a scene, handlers stay on it until their owners detach them, which HandlerCount and
 * HandlerTargets reveal.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Support;

public sealed partial class ScriptedAdverts
{
    /// <summary>The scripted shared reward video of the promo service.</summary>
    public sealed class ScriptedRewardVideo(ScriptedAdverts script) : IRewardVideo
    {
        private bool _loaded;

        public event EventHandler? Loaded;
        public event EventHandler? FailedToLoad;
        public event EventHandler? Rewarded;
        public event EventHandler? Closed;

        /// <summary>How many handlers are attached to its four events together.</summary>
        public int HandlerCount =>
            (Loaded?.GetInvocationList().Length ?? 0) + (FailedToLoad?.GetInvocationList().Length ?? 0)
            + (Rewarded?.GetInvocationList().Length ?? 0) + (Closed?.GetInvocationList().Length ?? 0);

        /// <summary>The object behind each attached handler, to see whose handlers are still attached.</summary>
        public IEnumerable<object?> HandlerTargets => Targets(Loaded, FailedToLoad, Rewarded, Closed);

        public void Load(PromoRequest request, string unitId)
        {
            script.Calls.Add("reward.load " + unitId);
            script.Requests.Add(request);
            // Fixed at the call, so each load keeps the outcome set when it was asked; Pending
            // matches neither branch below and raises nothing.
            var outcome = script.PromoVideoLoads;
            NextFrame(() =>
            {
                if (outcome == LoadOutcome.Succeed) RaiseLoaded();
                else if (outcome == LoadOutcome.Fail) RaiseFailed();
            });
        }

        public bool IsLoaded() => _loaded;

        public void Show(string placement)
        {
            script.Calls.Add("reward.show " + placement);
            _loaded = false;
        }

        public void RaiseLoaded()
        {
            // Set before the event, so a handler that asks IsLoaded gets true.
            _loaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        }

        public void RaiseFailed() => FailedToLoad?.Invoke(this, EventArgs.Empty);

        public void RaiseRewarded() => Rewarded?.Invoke(this, EventArgs.Empty);

        public void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
    }
}
