using System.Diagnostics;
using Engine.Bench;
using Engine.Core;

// Cost of one physics step for a running crowd among trigger gates, against testing every
// pair in the same run; then the cost of reading every placement once a frame, against
// composing each up its parents by hand. The scenes take turns, and each keeps its best
// round, so a busy machine disturbs the figures less. Last, the whole frame of a running crowd
// against a loop that only places as many transforms, as medians of interleaved rounds.
// Run with: dotnet run -c Release --project tests/Engine.Bench
const int Balls = 500;
const int Gates = 50;
const int Rounds = 9;
const int StepsPerRound = 200;

var scenes = new (string Name, CrowdScene Scene)[]
{
    ("empty world", new CrowdScene(0, 0, allPairs: false)),
    ("placing the shapes", new CrowdScene(Balls, Gates, allPairs: false, gatesListen: false)),
    ("every pair (naive)", new CrowdScene(Balls, Gates, allPairs: true)),
    ("sort and sweep on z", new CrowdScene(Balls, Gates, allPairs: false)),
};
var best = new double[scenes.Length];
Array.Fill(best, double.MaxValue);
for (int round = 0; round < Rounds; round++)
    for (int s = 0; s < scenes.Length; s++)
        best[s] = Math.Min(best[s], MeasureRound(scenes[s].Scene, round));

Console.WriteLine($"{Balls} kinematic balls, {Gates} trigger gates; best of {Rounds} rounds of {StepsPerRound} steps");
for (int s = 0; s < scenes.Length; s++)
    Console.WriteLine($"{scenes[s].Name,-22}{best[s],8:F4} ms/step   {scenes[s].Scene.Heard} hooks heard");
double shapes = best[1], naive = best[2], swept = best[3];
Console.WriteLine($"ratio naive / sweep   {naive / swept,8:F1}x   whole step");
Console.WriteLine($"finding the pairs     naive {naive - shapes:F4} ms, sweep {swept - shapes:F4} ms, ratio {(naive - shapes) / Math.Max(swept - shapes, 1e-6):F1}x (the step less placing the shapes)");
Console.WriteLine($"share of a {World.TickSeconds * 1000f:F1} ms tick: {swept / (World.TickSeconds * 1000f):P2}");
if (scenes[2].Scene.Heard != scenes[3].Scene.Heard) Console.WriteLine("WARNING: the two paths heard different contacts");

// The crowd moves every frame, so its cached values are rebuilt once a frame; the scenery's never are.
var crowd = new CrowdScene(Balls, 0, allPairs: false);
var scenery = new StillScenery(pieces: 40, stripesPerPiece: 20);
var reads = new (string Name, Func<int, float> Frame)[]
{
    ("moving crowd, cached", step => { crowd.Move(step); return PlacementReads.ThroughTransforms(crowd.Balls); }),
    ("moving crowd, composed", step => { crowd.Move(step); return PlacementReads.ComposedUpTheParents(crowd.Balls); }),
    ("still scenery, cached", _ => PlacementReads.ThroughTransforms(scenery.Stripes)),
    ("still scenery, composed", _ => PlacementReads.ComposedUpTheParents(scenery.Stripes)),
};
var bestRead = new double[reads.Length];
Array.Fill(bestRead, double.MaxValue);
for (int round = 0; round < Rounds; round++)
    for (int r = 0; r < reads.Length; r++)
        bestRead[r] = Math.Min(bestRead[r], MeasureFrames(reads[r].Frame, round));
Console.WriteLine();
Console.WriteLine($"reading each placement's world matrix, position and lossy scale once a frame; {crowd.Balls.Count} balls under their crowd (moved each frame), {scenery.Stripes.Count} stripes two levels down");
for (int r = 0; r < reads.Length; r++)
    Console.WriteLine($"{reads[r].Name,-24}{bestRead[r],8:F4} ms/frame");
Console.WriteLine($"ratio composed / cached  crowd {bestRead[1] / bestRead[0]:F1}x, scenery {bestRead[3] / bestRead[2]:F1}x");

// The crowd's frame: what the engine adds to the placements the formation makes anyway.
int[] crowdSizes = [50, 490, 2000];
const int CrowdRounds = 15;
const int WarmUpFrames = 120;
var runs = crowdSizes.Select(n => new CrowdRun(n)).ToArray();
// The same crowd without the components that never start, to tell their cost apart.
var bareRuns = crowdSizes.Select(n => new CrowdRun(n, idleParts: false)).ToArray();
var loops = crowdSizes.Select(n => new PlacementLoop(n)).ToArray();
foreach (var run in runs.Concat(bareRuns))
    for (int i = 0; i < WarmUpFrames; i++) run.Frame();
var runTimes = crowdSizes.Select(_ => new List<double>()).ToArray();
var bareTimes = crowdSizes.Select(_ => new List<double>()).ToArray();
var loopTimes = crowdSizes.Select(_ => new List<double>()).ToArray();
for (int round = 0; round < CrowdRounds; round++)
    for (int s = 0; s < crowdSizes.Length; s++)
    {
        runTimes[s].Add(MeasureFrames(_ => { runs[s].Frame(); return 0f; }, round));
        bareTimes[s].Add(MeasureFrames(_ => { bareRuns[s].Frame(); return 0f; }, round));
        loopTimes[s].Add(MeasureFrames(_ => loops[s].Frame(), round));
    }
Console.WriteLine();
Console.WriteLine($"a running crowd's whole frame (World.Tick at {CrowdRun.FrameSeconds * 1000f:F1} ms) against placing as many transforms and reading their world matrix; medians of {CrowdRounds} interleaved rounds of {StepsPerRound} frames");
Console.WriteLine("(\"no idle parts\": without the hidden trails' line and recorder and the agents only the head uses, which never start and are looked at every frame)");
Console.WriteLine($"(B/frame: bytes a frame allocates on average over {StepsPerRound} more frames, a gate crossed on the way)");
for (int s = 0; s < crowdSizes.Length; s++)
{
    double frame = Median(runTimes[s]), bare = Median(bareTimes[s]), placing = Median(loopTimes[s]);
    double frameBytes = AllocatedPerFrame(runs[s].Frame), bareBytes = AllocatedPerFrame(bareRuns[s].Frame);
    Console.WriteLine($"{crowdSizes[s],5} balls   frame {frame,8:F4} ms   placing {placing,8:F4} ms   ratio {frame / placing,5:F2}x {frameBytes,6:F0} B/frame   no idle parts {bare,8:F4} ms, ratio {bare / placing,5:F2}x {bareBytes,6:F0} B/frame");
}

// Where the crowd's frame goes, from the world's own profile of each tick.
const int ProfiledFrames = 600;
Console.WriteLine();
Console.WriteLine($"the same frames by phase of World.Tick, mean ms over {ProfiledFrames} frames");
var phaseMeans = runs.Select(run =>
{
    var sums = new double[TickProfile.Phases.Count];
    for (int i = 0; i < ProfiledFrames; i++)
    {
        run.Frame();
        for (int p = 0; p < sums.Length; p++) sums[p] += run.World.Profile.Milliseconds(TickProfile.Phases[p]);
    }
    return sums.Select(sum => sum / ProfiledFrames).ToArray();
}).ToArray();
Console.WriteLine($"{"phase",-16}{string.Concat(crowdSizes.Select(n => $"{n,8} balls"))}");
for (int p = 0; p < TickProfile.Phases.Count; p++)
    Console.WriteLine($"{TickProfile.Phases[p],-16}{string.Concat(phaseMeans.Select(means => $"{means[p],14:F4}"))}");
Console.WriteLine($"{"all phases",-16}{string.Concat(phaseMeans.Select(means => $"{means.Sum(),14:F4}"))}");

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    int mid = sorted.Length / 2;
    return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
}

static double AllocatedPerFrame(Action frame)
{
    const int frames = StepsPerRound;
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < frames; i++) frame();
    return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
}

static double MeasureFrames(Func<int, float> frame, int round)
{
    var clock = Stopwatch.StartNew();
    float sink = 0f;
    for (int i = 0; i < StepsPerRound; i++) sink += frame(round * StepsPerRound + i);
    clock.Stop();
    // Keeps the reads from being optimised away.
    if (float.IsNaN(sink)) Console.WriteLine("NaN");
    return clock.Elapsed.TotalMilliseconds / StepsPerRound;
}

static double MeasureRound(CrowdScene scene, int round)
{
    var clock = new Stopwatch();
    for (int i = 0; i < StepsPerRound; i++)
    {
        scene.Move(round * StepsPerRound + i);
        clock.Start();
        scene.World.Physics.Step(World.TickSeconds);
        scene.World.Physics.DeliverTriggerEvents();
        clock.Stop();
    }
    return clock.Elapsed.TotalMilliseconds / StepsPerRound;
}
