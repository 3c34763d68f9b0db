using System.Reflection;

namespace Pelloran.Host;

/// <summary>The version the build was stamped with (Directory.Build.props), as --version prints it.</summary>
public static class ProgramVersion
{
    /// <summary>The version and, where the build knew it, the commit it was built from ("0.1.0+1a2b3c").</summary>
    public static string Text =>
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(ProgramVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>The release a version text names, without the commit ("0.1.0+1a2b3c" gives "0.1.0").</summary>
    public static string Release(string text) => text.Split('+')[0];
}
