using System.Diagnostics;

namespace Howlwood.Game.Tests;

/// <summary>
/// The game crash writer (tests/GameCrashWriter) as a child process: it plays completions and purchases on a
/// preferences file and prints every commit until it is killed.
/// </summary>
internal sealed class CrashWriter : IDisposable
{
    private static readonly Lazy<string> Program = new(Built);

    private readonly Process _process;
    private readonly List<string> _errors = new();

    public CrashWriter(string prefsPath)
    {
        var start = new ProcessStartInfo(DotNet)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Program.Value);
        start.ArgumentList.Add(prefsPath);
        _process = Process.Start(start);
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.Add(e.Data); };
        _process.BeginErrorReadLine();
    }

    /// <summary>The next commit line, or null when the writer ended by itself.</summary>
    public string ReadCommit() => _process.StandardOutput.ReadLine();

    /// <summary>Kills the writer with SIGKILL and returns the whole lines it printed before it died.</summary>
    public List<string> Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        var lines = _process.StandardOutput.ReadToEnd().Split('\n').ToList();
        // The last piece has no line end: either empty, or a line cut short by the kill.
        lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    /// <summary>What the writer wrote to standard error: the store's and the game's complaints.</summary>
    public string Errors
    {
        get { lock (_errors) return string.Join('\n', _errors); }
    }

    // A check that failed mid-run must not leave the writer playing on.
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    private static string DotNet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    // The ProjectReference builds the writer beside this assembly's tree: tests/GameCrashWriter/bin/<configuration>/<framework>/.
    private static string Built()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var tests = output.Parent.Parent.Parent.Parent.FullName;
        var writer = Path.Combine(tests, "GameCrashWriter", "bin", output.Parent.Name, output.Name, "GameCrashWriter.dll");
        Assert.True(File.Exists(writer), $"the crash writer was not built at {writer}");
        return writer;
    }
}
