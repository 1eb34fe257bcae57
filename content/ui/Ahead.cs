namespace Content;

/// <summary>
/// Something made from shipped content alone (pictures painted in code, a font's tables): made
/// on another core once <see cref="Start"/> is called (while the window opens), else where it is
/// first taken. Taking it waits for it and rethrows what making it threw.
/// </summary>
internal sealed class Ahead<T>(Func<T> make)
{
    Task<T>? task;

    public void Start()
    {
        lock (make) task ??= Task.Run(make);
    }

    public T Take()
    {
        Task<T>? started;
        lock (make) started = task;
        return started != null ? started.GetAwaiter().GetResult() : make();
    }
}
