/*
 * Sums each frame's own rate (1 / its duration) and, when the countdown runs out, divides the sum
 * by the frame count, then starts a new window.
 */
namespace Mistharbor.Game;

/// <summary>A text that shows the mean of the frames' own rates over each second.</summary>
public sealed class FpsTest : Component
{
    const float FirstShown = 15;

    public float updateInterval = 1;
    public float accum;
    public float frames;
    public float timeleft;
    /// <summary>
    /// Shown until the first window closes.
    /// </summary>
    public float fps = FirstShown;
    public float lastSample;

    /// <summary>How many windows have been measured.</summary>
    public float gotIntervals;
    public Label? fpss;

    protected override void OnStart()
    {
        timeleft = updateInterval;
        lastSample = Time.RealNow;
        fpss = Node.Get<Label>();
    }

    protected override void OnUpdate()
    {
        frames++;
        var now = Time.RealNow;
        var duration = now - lastSample;
        lastSample = now;
        timeleft -= duration;
        // Guards the division; a frame with no measured duration still counts in frames.
        if (duration > 0)
            accum += 1 / duration;
        if (timeleft <= 0)
        {
            // Frames of 0.01 s and 0.03 s give (100 + 33.3) / 2 = 66.7, not 2 / 0.04 = 50.
            fps = accum / frames;
            accum = 0;
            frames = 0;
            timeleft = updateInterval;
            gotIntervals++;
        }
        fpss?.Text = fps.ToString("F2");
    }
}
