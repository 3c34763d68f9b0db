using System.Diagnostics;
using Content.Fuzz;

// Mutates the shipped content files and puts every mutant to the built game: the content check, then one
// level headless with the autopilot. Prints the figures and every failing mutant; exits 1 when any mutant
// crashed, hung or was judged differently by the check and the game. With --replays, mutates the recordings
// there instead and replays each: it must be refused naming its line, or be replayed to its end.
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

var scratch = Path.Combine(Path.GetTempPath(), $"pelloran-fuzz-{Environment.ProcessId}");
string name;
Func<int, Mutant> make;
// Each worker's trial, with what it holds for as long as it runs.
Func<int, (Func<Mutant, TrialResult> Run, IDisposable? Held)> trialFor;
if (options.Replays is { } replays)
{
    var recordings = Directory.GetFiles(replays, "*.replay").Order(StringComparer.Ordinal)
        .Select(f => new ShippedFile(Path.GetFileName(f), File.ReadAllBytes(f))).ToList();
    var mutator = new ReplayMutator(recordings, options.Seed);
    string dll = Path.Combine(options.Game, "Pelloran.dll");
    name = "Replay fuzz";
    make = mutator.Make;
    trialFor = job => (new ReplayTrial(dll, Directory.CreateDirectory(Path.Combine(scratch, $"job{job}")).FullName, options).Run, null);
    Console.WriteLine($"{name}: seed {options.Seed}, mutants {options.First} to {options.First + options.Mutants - 1} of {recordings.Count} recordings, {options.Jobs} at once");
}
else
{
    var files = ShippedFile.All(Path.Combine(options.Game, "Resources"));
    var mutator = new Mutator(files, options.Seed);
    name = "Content fuzz";
    make = mutator.Make;
    trialFor = job =>
    {
        var workspace = new Workspace(options.Game, Path.Combine(scratch, $"job{job}"));
        return (new Trial(workspace, options).Run, workspace);
    };
    Console.WriteLine($"{name}: seed {options.Seed}, mutants {options.First} to {options.First + options.Mutants - 1} of {files.Count} shipped files, " +
                      $"{options.Jobs} at once, at most {options.Frames} frames a level");
}

var clock = Stopwatch.StartNew();
var tally = new Tally();
int next = options.First;
int done = 0;
var workers = Enumerable.Range(0, options.Jobs).Select(job => new Thread(() =>
{
    var (run, held) = trialFor(job);
    using (held)
    {
        while (true)
        {
            int index = Interlocked.Increment(ref next) - 1;
            if (index >= options.First + options.Mutants) return;
            var result = run(make(index));
            lock (tally)
            {
                tally.Add(result);
                if (result.Failed)
                    Console.WriteLine($"mutant {index} {result.Verdict.ToString().ToLowerInvariant()} ({result.Mutant.Kind}, level {result.Mutant.Level}): {result.Mutant.Description}");
                if (++done % 100 == 0) Console.WriteLine($"… {done} of {options.Mutants} in {clock.Elapsed.TotalSeconds:0} s");
            }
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
Console.WriteLine(tally.AllSound ? $"{name}: no mutant crashed, hung or was judged two ways." : $"{name}: FAILED.");
return tally.AllSound ? 0 : 1;
