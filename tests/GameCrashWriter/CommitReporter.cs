namespace Howlwood.GameCrashWriter;

/// <summary>
/// Passes every call to the real store and, after each save that wrote something, prints the watched
/// keys as one line: "commit key=value ...". Whatever such a line shows is on disk, so a kill at any
/// later moment must leave at least that.
/// </summary>
internal sealed class CommitReporter(IPrefsStore store, TextWriter output, IReadOnlyList<string> watched) : IPrefsStore
{
    private bool _written;

    public string SaveProblem => store.SaveProblem;

    public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public bool HasKey(string key) => store.HasKey(key);

    public void SetInt(string key, int value)
    {
        store.SetInt(key, value);
        _written = true;
    }

    public void SetString(string key, string value)
    {
        store.SetString(key, value);
        _written = true;
    }

    public void DeleteKey(string key)
    {
        store.DeleteKey(key);
        _written = true;
    }

    public void DeleteAll()
    {
        store.DeleteAll();
        _written = true;
    }

    public void Save()
    {
        store.Save();
        if (!_written) return;
        _written = false;
        output.WriteLine("commit " + string.Join(' ', watched.Select(key => $"{key}={store.GetInt(key)}")));
    }

    public void Dispose() => store.Dispose();
}
