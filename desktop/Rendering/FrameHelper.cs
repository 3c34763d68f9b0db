using System.Runtime.ExceptionServices;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// A second thread that runs one piece of a frame's work while the drawing thread is busy in the GL driver.
/// The software renderer sends the scenery on the drawing thread for a good part of a millisecond, time in
/// which the crowd, its shadows and the particles can be gathered and packed alongside. The work must touch
/// nothing the drawing thread touches until <see cref="Wait"/> returns. Nothing is allocated per frame.
/// </summary>
public sealed class FrameHelper : IDisposable
{
    private readonly Action _work;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _go = new(0);
    private readonly SemaphoreSlim _done = new(0);
    private volatile bool _stopping;
    private bool _running;
    private Exception? _failure;

    public FrameHelper(string name, Action work)
    {
        _work = work;
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Starts the work on the helper thread; <see cref="Wait"/> before starting it again.</summary>
    public void Start()
    {
        if (_running) throw new InvalidOperationException("the frame helper's work was started twice without a wait");
        _running = true;
        _go.Release();
    }

    /// <summary>Blocks until the work started last is done; a failure on the helper thread is thrown here.</summary>
    public void Wait()
    {
        if (!_running) return;
        _done.Wait();
        _running = false;
        if (_failure is { } failure)
        {
            _failure = null;
            ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }

    public void Dispose()
    {
        Wait();
        _stopping = true;
        _go.Release();
        _thread.Join();
        _go.Dispose();
        _done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            _go.Wait();
            if (_stopping) return;
            try
            {
                _work();
            }
            catch (Exception e)
            {
                _failure = e;
            }
            _done.Release();
        }
    }
}
