using System.Text;

namespace Howlwood.Engine;

/// <summary>
/// The engine's debug log: every line goes to an optional log file, to a short in-memory history that tests and
/// the monkey run read, and to an echo writer only when one is set (the game's --verbose). The console is left
/// to what a run was asked for.
/// </summary>
public sealed class LogSink : IDisposable
{
    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private StreamWriter _file;

    /// <summary>How many recent lines are kept in memory.</summary>
    public int HistorySize { get; set; } = 2000;

    /// <summary>Where lines are copied as they are written; null (the default) copies them nowhere.</summary>
    public TextWriter Echo { get; set; }

    /// <summary>True once a log file is open for writing.</summary>
    public bool HasFile => _file != null;

    /// <summary>How many error lines were written since the last clear.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Raised after each line is written.</summary>
    public event Action<string> LineWritten;

    /// <summary>Appends every later line to <paramref name="path"/>; failure to open it is logged, not thrown.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // A buffer as long as a long line, so each line leaves in one write.
            _file = new StreamWriter(AppendOnlyFile.Open(path), new UTF8Encoding(false), 16 * 1024) { AutoFlush = true };
        }
        catch (Exception e) { Write($"Log file {path} could not be opened: {e.Message}"); }
    }

    /// <summary>Writes <paramref name="line"/> to the recent lines, the echo and the log file.</summary>
    public void Write(string line)
    {
        line = LogText.Cut(line);
        lock (_gate)
        {
            _recent.Enqueue(line);
            while (_recent.Count > HistorySize) _recent.Dequeue();
            Echo?.WriteLine(line);
            try { _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}"); }
            catch (IOException) { _file = null; }
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>Writes <paramref name="line"/> and counts it as an error.</summary>
    public void Error(string line)
    {
        ErrorCount++;
        Write(line);
    }

    internal void Exception(Exception e, Behaviour owner, string callback)
    {
        string who = owner?.GameObject?.Name ?? "?";
        Error($"Exception in {who} ({owner?.GetType().Name}.{callback}): {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    /// <summary>The recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    /// <summary>Whether any recent line contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Forgets the recent lines and the error count.</summary>
    public void Clear()
    {
        lock (_gate) _recent.Clear();
        ErrorCount = 0;
    }

    /// <summary>Closes the log file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}

/// <summary>Writes to the running host's debug log. Lines carry no levels.</summary>
public static class Debug
{
    /// <summary>Writes <paramref name="message"/> to the game's log.</summary>
    public static void Log(object message) => EngineHost.Current.Log.Write(message?.ToString() ?? "Null");

    /// <summary>Writes <paramref name="message"/> to the game's log.</summary>
    public static void LogWarning(object message) => EngineHost.Current.Log.Write(message?.ToString() ?? "Null");

    /// <summary>Writes <paramref name="message"/> to the game's log as an error.</summary>
    public static void LogError(object message) => EngineHost.Current.Log.Error(message?.ToString() ?? "Null");
}
