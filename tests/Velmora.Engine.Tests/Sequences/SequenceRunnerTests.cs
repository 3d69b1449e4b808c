/*
 * Checks when a SequenceRunner starts, resumes and ends iterator-based sequences. Start runs the
 * body at once up to its first wait, and later parts run from Update once the wait is over. The
 * runner and the tests share one GameClock, which Frame advances before each update. Sequences
 * write to a log, and the tests compare its entries and frame numbers with what is expected.
 */
using System.Collections;
using Velmora.Engine.Sequences;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Sequences;

public class SequenceRunnerTests
{
    private readonly GameClock _clock = new();
    private readonly SequenceRunner _sequences;
    private readonly List<string> _log = new();

    public SequenceRunnerTests() => _sequences = new SequenceRunner(_clock);

    /// <summary>
    /// The clock must move first, since Update judges waits by it. FrameCount is therefore 1 during
    /// the first update.
    /// </summary>
    private void Frame(float dt = 0.1f)
    {
        _clock.Advance(dt);
        _sequences.Update();
    }

    /// <summary>
    /// One wait between two log entries; the second records the frame on which the wait ended.
    /// </summary>
    private IEnumerator Steps(object? wait)
    {
        _log.Add("before");
        yield return wait;
        _log.Add($"after at frame {_clock.FrameCount}");
    }

    /// <summary>
    /// Cases are passed as names, which show up readably in test results, and ZeroWait turns each
    /// into the object to yield.
    /// </summary>
    public static TheoryData<string> ZeroWaits() => new("null", "next frame", "zero seconds", "negative seconds", "zero realtime");

    private static object? ZeroWait(string name) => name switch
    {
        "null" => null,
        "next frame" => Wait.NextFrame,
        "zero seconds" => Wait.Seconds(0f),
        "negative seconds" => Wait.Seconds(-1f),
        _ => Wait.Realtime(0f),
    };

    [Theory]
    [MemberData(nameof(ZeroWaits))]
    public void ZeroWait_RunsToItAtOnce_AndResumesNextFrame(string wait)
    {
        _sequences.Start(Steps(ZeroWait(wait)));
        // Logged before any Frame call, so Start itself ran the first part.
        Assert.Equal(new[] { "before" }, _log);
        Frame();
        Assert.Equal(new[] { "before", "after at frame 1" }, _log);
    }

    [Theory]
    [InlineData(false, 1f, 3)]
    [InlineData(false, 0.5f, 6)]   // slowed game time stretches the wait
    [InlineData(false, 0f, -1)]    // paused: never resumes
    [InlineData(true, 0.5f, 3)]    // real time ignores the scale
    [InlineData(true, 0f, 3)]
    public void SecondsWait_CountsScaledOrRealTime(bool realtime, float timeScale, int resumeFrame)
    {
        // With frames of 0.1 s, a 0.3 s wait ends on frame 3. At half scale each frame adds only
        // 0.05 s of game time, so it ends on frame 6.
        _clock.TimeScale = timeScale;
        _sequences.Start(Steps(realtime ? Wait.Realtime(0.3f) : Wait.Seconds(0.3f)));
        for (int i = 0; i < 10; i++) Frame();
        // A resumeFrame of -1 means the second entry must still be missing after all ten frames.
        Assert.Equal(resumeFrame < 0 ? new[] { "before" } : new[] { "before", $"after at frame {resumeFrame}" }, _log);
    }

    [Fact]
    public void EnumerableOfWaits_RunsLikeAnIterator()
    {
        IEnumerable<Wait> Reveal()
        {
            foreach (string letter in new[] { "a", "b", "c" })
            {
                _log.Add(letter);
                yield return Wait.Seconds(0.2f);
            }
        }

        _sequences.Start(Reveal());
        for (int i = 0; i < 3; i++) Frame();

        // The first letter comes from Start and the second on frame 2, when 0.2 s have passed. The
        // third would need frame 4.
        Assert.Equal(new[] { "a", "b" }, _log);
    }

    [Fact]
    public void Until_ResumesOnTheFrameTheConditionHolds()
    {
        bool ready = false;
        _sequences.Start(Steps(Wait.Until(() => ready)));
        Frame();
        Frame();
        // Set between frames, so frame 3 is the first update that can see it.
        ready = true;
        Frame();
        Assert.Equal(new[] { "before", "after at frame 3" }, _log);
    }

    [Fact]
    public void Nested_RunsToItsEnd_ThenTheOuterGoesOnInTheSameFrame()
    {
        IEnumerator Inner()
        {
            _log.Add("inner start");
            yield return null;
            _log.Add("inner end");
        }
        IEnumerator Outer()
        {
            _log.Add("outer start");
            // Yielding an iterator runs it as a child. Its first part runs within Start, and when
            // it ends the outer body goes on without waiting another frame.
            yield return Inner();
            _log.Add($"outer end at frame {_clock.FrameCount}");
        }

        var handle = _sequences.Start(Outer());
        Frame();

        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end at frame 1" }, _log);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Stop_EndsTheSequenceAndRunsItsFinally()
    {
        IEnumerator Guarded()
        {
            try
            {
                yield return null;
                _log.Add("resumed");
            }
            finally
            {
                _log.Add("finally");
            }
        }

        var handle = _sequences.Start(Guarded());
        // The body is suspended inside the try, so stopping must dispose the iterator for its
        // finally block to run.
        handle.Stop();
        // These frames would log the resumed entry if the stopped sequence were still scheduled.
        Frame();
        Frame();

        Assert.False(handle.IsRunning);
        Assert.Equal(new[] { "finally" }, _log);
    }

    [Fact]
    public void StaleHandle_DoesNotStopALaterSequence()
    {
        var first = _sequences.Start(Steps(null));
        Frame();
        var second = _sequences.Start(Steps(null));  // may reuse the first one's pooled state
        // The first sequence has ended, so its handle must do nothing, even if its state object
        // now serves the second.
        first.Stop();
        Assert.True(second.IsRunning);
    }

    [Fact]
    public void YieldingSomethingElse_FailsClearly_AndStops()
    {
        IEnumerator Bad()
        {
            yield return 5;
        }
        // The bad value is met while Start runs the body to its first yield, so the error reaches
        // the caller there and not in a later Update.
        var error = Assert.Throws<InvalidOperationException>(() => _sequences.Start(Bad()));
        Assert.Contains("Int32", error.Message);
        Frame();
        // The failed sequence must not stay behind in the running set.
        Assert.Equal(0, _sequences.RunningCount);
    }
}
