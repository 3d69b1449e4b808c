/*
 * Steps an EngineHost by hand and checks the order of work within a frame, when sequences and
 * tweens stop, and that a settled frame allocates nothing. AddProbe hangs a logging component
 * under the persistent root, and its log shows starts, updates and sequence runs in the order they
 * happen. The scene-change test registers a scene whose Build starts an endless tween, then
 * requests loads that the following Step applies.
 */
using System.Collections;
using System.Numerics;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;

namespace Velmora.Engine.Tests.Hosting;

public class EngineHostTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no nodes or tweens carry
    /// over between them.
    /// </summary>
    private readonly EngineHost _host = new(new Random(5));

    private sealed class Probe : Component
    {
        public List<string> Log { get; } = new();

        public Func<Probe, IEnumerator>? Sequence { get; init; }

        public SequenceHandle Handle { get; private set; }

        /// <summary>
        /// Starting the sequence here runs it up to its first yield at once, so its first entry
        /// comes before the first update.
        /// </summary>
        protected internal override void Start()
        {
            Log.Add("start");
            if (Sequence is not null) Handle = StartSequence(Sequence(this));
        }

        protected internal override void Update(float deltaSeconds) => Log.Add("update");
    }

    private Probe AddProbe(Func<Probe, IEnumerator>? sequence = null)
    {
        var node = _host.Scenes.PersistentRoot.AddChild("probe");
        return node.AddComponent(new Probe { Sequence = sequence });
    }

    /// <summary>
    /// Logs once per resume and never ends by itself, so a handle that is no longer running must
    /// have been stopped from outside.
    /// </summary>
    private static IEnumerator Ticking(Probe probe)
    {
        while (true)
        {
            probe.Log.Add("sequence");
            yield return null;
        }
    }

    [Fact]
    public void Step_RunsStartUpdateSequencesThenTweens()
    {
        var probe = AddProbe(Ticking);
        probe.Node.TweenAlpha(0f, 1f).OnUpdate(() => probe.Log.Add("tween"));

        _host.Step(0.1f);
        _host.Step(0.1f);

        // The first frame has "sequence" before "update" because Start launched it; from the
        // second frame on the order is update, sequence, tween.
        Assert.Equal(new[] { "start", "sequence", "update", "tween", "update", "sequence", "tween" }, probe.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OwnerDestroyedOrInactive_StopsItsSequencesForGood(bool destroy)
    {
        var probe = AddProbe(Ticking);
        _host.Step(0.1f);
        if (destroy) probe.Node.Destroy();
        else probe.Node.Active = false;
        _host.Step(0.1f);
        // Switching the node back on must not revive the sequence, so the log keeps the single
        // entry from the first step.
        probe.Node.Active = true;
        _host.Step(0.1f);

        Assert.False(probe.Handle.IsRunning);
        Assert.Single(probe.Log, "sequence");
    }

    [Fact]
    public void StopAllSequences_StopsOnlyThatComponents()
    {
        var first = AddProbe(Ticking);
        var second = AddProbe(Ticking);
        _host.Step(0.1f);
        first.StopAllSequences();
        _host.Step(0.1f);

        Assert.False(first.Handle.IsRunning);
        Assert.True(second.Handle.IsRunning);
    }

    private sealed class PulseScene : Scene
    {
        public override string Name => "Pulse";

        public Node Logo { get; private set; } = null!;

        public override void Build()
        {
            Logo = Canvas.AddChild("logo");
            // scenes start tweens while they build; the roots must already know their host
            Logo.TweenScale(2f, 1f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    [Fact]
    public void SceneChange_StopsTweensOfTheOldScene()
    {
        _host.Scenes.Register("Pulse", () => new PulseScene());
        _host.Scenes.LoadSceneAsync("Pulse");
        _host.Step(0.1f);
        var first = (PulseScene)_host.Scenes.ActiveScene!;
        _host.Step(0.1f);
        // The scale has left 1, which proves the tween was running before the scene is replaced.
        Assert.NotEqual(Vector2.One, first.Logo.Scale);

        _host.Scenes.LoadSceneAsync("Pulse");
        _host.Step(0.1f);
        // Read after the step that swaps the scenes. An endless tween would still be changing this
        // value in the next step if it had survived.
        var frozen = first.Logo.Scale;
        _host.Step(0.1f);

        Assert.Equal(frozen, first.Logo.Scale);
        // The one tween left belongs to the logo of the new scene.
        Assert.Equal(1, _host.Tweens.ActiveCount);
    }

    [Fact]
    public void DetachedNode_ExplainsWhyItHasNoTweens()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new Node("loose").TweenAlpha(0f, 1f));
        Assert.Contains("loose", error.Message);
    }

    [Fact]
    public void Step_AllocatesNothingInSteadyState()
    {
        // One wait object is made up front and yielded again and again, so the test's own sequence
        // adds nothing to the measured bytes.
        var wait = Wait.Seconds(0.05f);
        IEnumerator Pacing(Probe probe)
        {
            while (true) yield return wait;
        }
        var probe = AddProbe(Pacing);
        var node = probe.Node;
        // The tweens loop without end, so they are still at work through all 660 steps.
        node.TweenScale(1.5f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
        node.TweenRotation(360f, 1f).SetLoops(-1);
        node.AddChild("child").TweenPosition(new Vector2(1f, 2f), 0.3f).SetLoops(-1, LoopType.Yoyo);
        _host.Tweens.Sequence()
            .Append(node.TweenAlpha(0.2f, 0.2f))
            .Join(node.TweenShakePosition(0.2f, new Vector2(0.1f, 0.1f)))
            .AppendInterval(0.1f)
            .SetLoops(-1);
        _host.MainThread.Enqueue(() => { });
        // The probe adds one start and 660 updates, far below this capacity, so the list never has
        // to grow.
        probe.Log.Capacity = 10_000;  // the probe's own log is not the host's doing

        // One second of frames runs first, to keep one-time allocations out of the ten seconds
        // measured next.
        for (int i = 0; i < 60; i++) _host.Step(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) _host.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
