using System.Diagnostics;

namespace Content.Fuzz;

/// <summary>One run of the built game: its exit code and output, or that it was stopped for taking too long.</summary>
internal sealed record GameProcess(int ExitCode, string Output, string Errors, bool TimedOut)
{
    /// <summary>
    /// Memory the game's heap may take. The shipped levels need a few tens of megabytes; a file that asks for
    /// far more fails fast as a crash here rather than taking the machine's memory.
    /// </summary>
    public const string HeapLimit = "0x20000000";

    /// <summary>Runs <c>dotnet <paramref name="dll"/> <paramref name="args"/></c>, stopping it (and only it) after <paramref name="timeout"/>.</summary>
    public static GameProcess Run(string dll, IEnumerable<string> args, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DOTNET_GCHeapHardLimit"] = HeapLimit;
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment["DOTNET_NOLOGO"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        bool exited = process.WaitForExit(timeout);
        if (!exited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return new GameProcess(exited ? process.ExitCode : -1, output.Result, errors.Result, TimedOut: !exited);
    }

    public string AllOutput => Output + Errors;
}
