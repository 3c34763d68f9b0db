namespace Pelloran.Host;

/// <summary>The program's exit statuses besides 0.</summary>
public static class ExitCodes
{
    /// <summary>A level of a series was not completed, the content is broken, or a run ended with nothing to show.</summary>
    public const int Failed = 1;

    /// <summary>The command line is wrong.</summary>
    public const int Usage = 2;

    /// <summary>A window was needed and there is no display to open it on.</summary>
    public const int NoDisplay = 3;

    /// <summary>A file or folder the run was given cannot be used: the data folder, the screenshot.</summary>
    public const int FileProblem = 4;
}
