using System.Diagnostics;
using Engine;
using Engine.Bench;

// Cost of one physics step for a running crowd among trigger gates, against testing every
// pair in the same run. Run with: dotnet run -c Release --project tests/Engine.Bench
const int Balls = 500;
const int Gates = 50;
const int Warmup = 100;
const int Steps = 1500;

var empty = Measure(new CrowdScene(0, 0, allPairs: false));
var allPairs = Measure(new CrowdScene(Balls, Gates, allPairs: true));
var swept = Measure(new CrowdScene(Balls, Gates, allPairs: false));

Console.WriteLine($"{Balls} kinematic balls, {Gates} trigger gates, {Steps} steps of {TimeState.FixedStep} s");
Console.WriteLine($"empty world          {empty.Ms,8:F4} ms/step");
Console.WriteLine($"every pair (naive)   {allPairs.Ms,8:F4} ms/step   {allPairs.Heard} hooks heard");
Console.WriteLine($"sort and sweep on z  {swept.Ms,8:F4} ms/step   {swept.Heard} hooks heard");
Console.WriteLine($"ratio naive / sweep  {allPairs.Ms / swept.Ms,8:F1}x");
Console.WriteLine($"share of a 20 ms physics step: {swept.Ms / (TimeState.FixedStep * 1000f):P2}");
if (allPairs.Heard != swept.Heard) Console.WriteLine("WARNING: the two paths heard different contacts");

static (double Ms, int Heard) Measure(CrowdScene scene)
{
    var clock = new System.Diagnostics.Stopwatch();
    for (int i = 0; i < Warmup + Steps; i++)
    {
        scene.Move(i);
        if (i == Warmup) clock.Restart();
        if (i >= Warmup) clock.Start();
        scene.World.Physics.Step(TimeState.FixedStep);
        clock.Stop();
    }
    return (clock.Elapsed.TotalMilliseconds / Steps, scene.Heard);
}
