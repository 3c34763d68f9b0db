using Engine;
using Engine.Bench;

// Cost of one physics step for a running crowd among trigger gates, against testing every
// pair in the same run. The scenes take turns, and each keeps its best round, so a busy
// machine disturbs the figures less. Run with: dotnet run -c Release --project tests/Engine.Bench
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
Console.WriteLine($"share of a {TimeState.FixedStep * 1000f:F0} ms step: {swept / (TimeState.FixedStep * 1000f):P2}");
if (scenes[2].Scene.Heard != scenes[3].Scene.Heard) Console.WriteLine("WARNING: the two paths heard different contacts");

static double MeasureRound(CrowdScene scene, int round)
{
    var clock = new System.Diagnostics.Stopwatch();
    for (int i = 0; i < StepsPerRound; i++)
    {
        scene.Move(round * StepsPerRound + i);
        clock.Start();
        scene.World.Physics.Step(TimeState.FixedStep);
        clock.Stop();
    }
    return clock.Elapsed.TotalMilliseconds / StepsPerRound;
}
