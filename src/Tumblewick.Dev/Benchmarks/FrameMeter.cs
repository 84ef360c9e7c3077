using System.Diagnostics;
using SkiaSharp;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Benchmarks;

/// <summary>Draws each frame that a player lets pass, in software at <see cref="Size"/>, and times it from its start.</summary>
/// <remarks>
/// The game's own work is timed on its thread's clock, and the drawing, which other threads share, on the wall clock.
/// The processor time of all threads is told apart, per frame and per second of play, and so is the share of the pixels drawn again.
/// What the bench itself does between frames, as a gesture that works out where to press, is the window's to do in no frame, and
/// is left out of both clocks and of what the frame allocates.
/// </remarks>
public sealed class FrameMeter : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height));
    private readonly List<double> milliseconds = new(1 << 14);
    private readonly List<double> processor = new(1 << 14);
    private readonly List<long> allocated = new(1 << 14);
    private readonly List<double> drawn = new(1 << 14);
    private double lastTime = ThreadClock.Milliseconds;
    private double lastProcessorTime = ThreadClock.ProcessMilliseconds;
    private long lastBytes = GC.GetAllocatedBytesForCurrentThread();

    public FrameMeter(Player player) => (player.BeforeFrame, player.OnFrame) = (Begin, Measure);

    /// <summary>The pixels drawn: those of a phone, unless the bench is told otherwise.</summary>
    public static SKSizeI Size { get; set; } = new(540, 960);

    /// <summary>Frames are drawn but not counted while this is false.</summary>
    public bool IsCounting { get; set; } = true;

    /// <summary>The longest frame behind a cover: the one in which a level was loaded and first drawn.</summary>
    public double LongestCovered { get; private set; }

    public long UsualBytes => Share(allocated, 0.5);

    /// <summary>The longest frame counted, in milliseconds.</summary>
    public double Worst => Share(milliseconds, 1);

    /// <summary>The most processor time of all threads that a frame counted took, in milliseconds.</summary>
    public double WorstProcessor => Share(processor, 1);

    public override string ToString() =>
        $"frame p50 {Share(milliseconds, 0.5),5:0.0} ms  p99 {Share(milliseconds, 0.99),5:0.0} ms  worst {Share(milliseconds, 1),5:0.0} ms  "
        + $"processor p99 {Share(processor, 0.99),5:0.0} ms  {processor.Sum() / processor.Count * 60 / 1000,5:0.000} s/s  drawn {drawn.Average(),3:0} %  load {LongestCovered,4:0} ms  allocation p50 {UsualBytes,5} B  memory {Environment.WorkingSet >> 20} MB";

    public void Dispose() => surface.Dispose();

    private static T Share<T>(List<T> samples, double share) => samples.Order().ElementAt((int)(share * (samples.Count - 1)));

    /// <summary>Takes what this thread did since the frame before off the clocks: the bench's own work.</summary>
    private void Begin()
    {
        var own = ThreadClock.Milliseconds - lastTime;
        (lastTime, lastProcessorTime, lastBytes) = (lastTime + own, lastProcessorTime + own, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Measure()
    {
        var stepped = ThreadClock.Milliseconds - lastTime;
        var drawing = Stopwatch.GetTimestamp();
        Screen.Draw(surface.Canvas, SKRectI.Create(Size));
        var time = stepped + Stopwatch.GetElapsedTime(drawing).TotalMilliseconds;
        if (IsCounting && !GameState.IsCovered && !Controller.Instance.fadeStageObj.IsOn)
        {
            milliseconds.Add(time);
            processor.Add(ThreadClock.ProcessMilliseconds - lastProcessorTime);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - lastBytes);
            drawn.Add(100.0 * Screen.PixelsDrawn / (Size.Width * Size.Height));
        }
        else if (IsCounting)
        {
            LongestCovered = Math.Max(LongestCovered, time);
        }
        (lastTime, lastProcessorTime, lastBytes) = (ThreadClock.Milliseconds, ThreadClock.ProcessMilliseconds, GC.GetAllocatedBytesForCurrentThread());
    }
}
