using Platform;

namespace Client.Data;

/// <summary>
/// One load of many tables: independent tables parse on worker threads while the caller takes their rows in
/// its own order, so a fault is reported for the first faulty table in that order, as a load one by one would.
/// While the batch is open the collector stays out when it can: the rows all live on, so a collection during
/// the load would only copy them. Disposing waits for every worker, also after a fault.
/// </summary>
internal sealed class TableLoadBatch : IDisposable
{
    // Bytes a load allocates per byte of table text (rows, their texts and lists): 5.5 to 6 measured, with room to spare.
    private const long BytesPerTextByte = 10;

    private readonly Dictionary<string, Task> _started = new(StringComparer.Ordinal);
    private readonly bool _parallel;
    private readonly NoCollectionRegion _noCollection;

    /// <param name="paths">The resources of the batch, to size the collector's allowance.</param>
    /// <param name="parallel">False loads every table on the calling thread, when it is started.</param>
    public TableLoadBatch(IEnumerable<string> paths, bool parallel)
    {
        _parallel = parallel;
        long text = 0;
        var resources = Engine.Current.Resources;
        foreach (var path in paths)
        {
            if (resources.ResolvePath(path, ".txt") is { } file && File.Exists(file))
            {
                text += new FileInfo(file).Length;
            }
        }

        _noCollection = NoCollectionRegion.Begin(text * BytesPerTextByte);
        Platform.Logging.StartTrace.Mark("tables begun");
    }

    /// <summary>Starts one table on a worker, by its resource name; the engine in use flows along with it.</summary>
    public void Start<T>(string resource, Func<string, T> load)
    {
        var path = GameTableManager.TablePath(resource);
        if (!_parallel)
        {
            try
            {
                _started.Add(resource, Task.FromResult(load(path)));
            }
            catch (Exception ex)
            {
                _started.Add(resource, Task.FromException<T>(ex));
            }

            return;
        }

        _started.Add(resource, Task.Run(() => load(path)));
    }

    /// <summary>
    /// Starts one table on a worker once <paramref name="first"/> has loaded, with its rows; a fault of
    /// <paramref name="first"/> faults this one too, and is taken first in the caller's order.
    /// </summary>
    public void StartAfter<TFirst, T>(string resource, string first, Func<string, TFirst, T> load)
    {
        var path = GameTableManager.TablePath(resource);
        var before = (Task<TFirst>)_started[first];
        if (!_parallel)
        {
            try
            {
                _started.Add(resource, Task.FromResult(load(path, before.GetAwaiter().GetResult())));
            }
            catch (Exception ex)
            {
                _started.Add(resource, Task.FromException<T>(ex));
            }

            return;
        }

        _started.Add(resource, before.ContinueWith(t => load(path, t.GetAwaiter().GetResult()), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));
    }

    /// <summary>The language slot the stages were started in.</summary>
    public int StagesLanguage { get; set; }

    /// <summary>The rows of a started table, or its fault as it was thrown.</summary>
    public T Take<T>(string resource) => ((Task<T>)_started[resource]).GetAwaiter().GetResult();

    public void Dispose()
    {
        try
        {
            Task.WaitAll(_started.Values);
        }
        catch (AggregateException)
        {
            // Faults of tables past the first faulty one: the caller has reported that one.
        }

        _noCollection.Dispose();
        Platform.Logging.StartTrace.Mark("tables loaded");
    }
}
