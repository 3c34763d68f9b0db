using System.Diagnostics;
using Content.Fuzz;

// Mutates the shipped content files and puts every mutant to the built game: the content check, then one
// level headless with the autopilot. Prints the figures and every failing mutant; exits 1 when any mutant
// crashed, hung or was judged differently by the check and the game.
// Run with: dotnet run -c Release --project tests/Content.Fuzz -- --game desktop/bin/Release/net10.0
FuzzOptions options;
try
{
    options = FuzzOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"Content.Fuzz: {e.Message}");
    Console.Error.WriteLine(FuzzOptions.Usage);
    return 2;
}

var files = ShippedFile.All(Path.Combine(options.Game, "Resources"));
var mutator = new Mutator(files, options.Seed);
Console.WriteLine($"Content fuzz: seed {options.Seed}, mutants {options.First} to {options.First + options.Mutants - 1} of {files.Count} shipped files, " +
                  $"{options.Jobs} at once, at most {options.Frames} frames a level");
var clock = Stopwatch.StartNew();
var tally = new Tally();
int next = options.First;
int done = 0;
var scratch = Path.Combine(Path.GetTempPath(), $"pelloran-fuzz-{Environment.ProcessId}");
var workers = Enumerable.Range(0, options.Jobs).Select(job => new Thread(() =>
{
    using var workspace = new Workspace(options.Game, Path.Combine(scratch, $"job{job}"));
    var trial = new Trial(workspace, options);
    while (true)
    {
        int index = Interlocked.Increment(ref next) - 1;
        if (index >= options.First + options.Mutants) return;
        var result = trial.Run(mutator.Make(index));
        lock (tally)
        {
            tally.Add(result);
            if (result.Failed)
                Console.WriteLine($"mutant {index} {result.Verdict.ToString().ToLowerInvariant()} ({result.Mutant.Kind}, level {result.Mutant.Level}): {result.Mutant.Description}");
            if (++done % 100 == 0) Console.WriteLine($"… {done} of {options.Mutants} in {clock.Elapsed.TotalSeconds:0} s");
        }
    }
})).ToList();
workers.ForEach(w => w.Start());
workers.ForEach(w => w.Join());
Directory.Delete(scratch, recursive: true);

Console.WriteLine();
tally.Print(Console.Out);
Console.WriteLine($"{options.Mutants} mutants in {clock.Elapsed.TotalSeconds:0} s");
foreach (var failure in tally.Failures)
{
    Console.WriteLine();
    Console.WriteLine($"== mutant {failure.Mutant.Index}, seed {options.Seed}: {failure.Verdict} ({failure.Mutant.Kind}, level {failure.Mutant.Level})");
    Console.WriteLine(failure.Mutant.Description);
    Console.WriteLine(failure.Detail);
    if (options.Keep is { } keep) MutantFiles.Save(failure.Mutant, Path.Combine(keep, $"mutant{failure.Mutant.Index}"));
}
Console.WriteLine(tally.AllSound ? "Content fuzz: no mutant crashed, hung or was judged two ways." : "Content fuzz: FAILED.");
return tally.AllSound ? 0 : 1;
