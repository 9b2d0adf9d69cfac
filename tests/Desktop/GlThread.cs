using System.Collections.Concurrent;
using Zerlith.Desktop.Window;

namespace Zerlith.Tests.Desktop;

/// <summary>
/// A hidden window whose OpenGL context lives on one thread of its own, since a context is current on one thread
/// only and tests hop between threads. Without a display the render tests fail with a plain reason, never skip.
/// </summary>
public sealed class GlThread : IDisposable
{
    readonly BlockingCollection<Action> work = new();
    readonly Thread thread;
    GlWindow? window;
    string? failure;

    public GlThread()
    {
        thread = new Thread(Loop) { IsBackground = true, Name = "GL" };
        thread.Start();
        Run(() =>
        {
            try { window = GlWindow.Open("Zerlith render test", 270, 480, hidden: true); }
            catch (DisplayUnavailableException e) { failure = e.Message; }
            return 0;
        });
    }

    void Loop()
    {
        foreach (var job in work.GetConsumingEnumerable()) job();
    }

    public T Run<T>(Func<GlWindow, T> job) => Run(() =>
    {
        if (window == null)
            throw new Xunit.Sdk.XunitException($"The render tests need a display; run them under xvfb-run. ({failure})");
        return job(window);
    });

    T Run<T>(Func<T> job)
    {
        var done = new TaskCompletionSource<T>();
        work.Add(() =>
        {
            try { done.SetResult(job()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (window != null) Run(() => { window.Dispose(); return 0; });
        work.CompleteAdding();
        thread.Join();
    }
}
