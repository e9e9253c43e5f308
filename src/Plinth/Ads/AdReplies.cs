using System.Collections;
using Plinth.Core;

namespace Plinth.Ads;

/// <summary>
/// Sends the ad service's answers back on the main thread, never inside the call that asked: at the
/// earliest in the next frame, later by the service's answer delay, as a real service over the
/// network would.
/// </summary>
internal sealed class AdReplies(Engine engine)
{
    public float DelaySeconds { get; set; } = 0.25f;

    public void Send(Action reply) => engine.Routines.Start(AfterDelay(reply));

    private IEnumerator AfterDelay(Action reply)
    {
        yield return Wait.NextFrame;
        if (DelaySeconds > 0f)
            yield return Wait.Seconds(DelaySeconds);
        reply();
    }
}
