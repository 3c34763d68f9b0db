namespace Pelloran.Host;

/// <summary>Runs an app to its end: in a window, or headless.</summary>
public interface IAppHost
{
    /// <summary>The app's exit status, or the host's own when it could not run it (no window).</summary>
    int Run(IApp app);
}
